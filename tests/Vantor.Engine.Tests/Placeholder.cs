namespace Vantor.Engine.Tests;
