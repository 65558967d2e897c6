namespace Vantor.Game.Tests;
