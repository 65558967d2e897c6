/*
 * Checks how a drag vector maps to a neighbour: the larger axis decides, its sign picks the side,
 * and a tiny drag stays at the centre.
 */
using System.Numerics;
using Vantor.Match3;
using Vantor.Utilities;

namespace Vantor.Game.Tests.Core.Utilities;

public class UtilsTests
{
    [Theory]
    [InlineData(0.3f, 0.3f, Direction.Top)]
    [InlineData(0f, 0f, Direction.Center)]
    [InlineData(0.000001f, 0f, Direction.Center)]
    [InlineData(-1f, 0.2f, Direction.Left)]
    [InlineData(5f, -1f, Direction.Right)]
    [InlineData(-0.3f, -0.3f, Direction.Bottom)]
    [InlineData(0.1f, -4f, Direction.Bottom)]
    public void Drags_point_at_their_neighbour(float x, float y, Direction expected) =>
        Assert.Equal(expected, Utils.GetDirection(new Vector2(x, y)));
}
