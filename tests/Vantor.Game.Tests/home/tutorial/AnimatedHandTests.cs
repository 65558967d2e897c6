using System.Numerics;
using Vantor.HomeDesign.Tutorial;

namespace Vantor.Game.Tests.Home.Tutorial;

public class AnimatedHandTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(120f)]
    public void A_dragging_hand_starts_and_ends_on_its_points_and_rises_by_its_lift_between(float lift)
    {
        Vector2 start = new(-300, -20), end = new(260, 30);
        Assert.Equal(start, AnimatedHand.Along(start, end, lift, 0f));
        Assert.Equal(end, AnimatedHand.Along(start, end, lift, 1f));
        var middle = AnimatedHand.Along(start, end, lift, 0.5f);
        Assert.Equal((start + end) / 2 + new Vector2(0, lift), middle);
        // Over the middle third it stays near its top, so it clears what lies between the points.
        for (var t = 1f / 3; t <= 2f / 3; t += 1f / 30)
            Assert.True(AnimatedHand.Along(start, end, lift, t).Y >= Vector2.Lerp(start, end, t).Y + lift * 0.88f);
    }
}
