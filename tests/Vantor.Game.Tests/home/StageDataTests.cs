/*
 * Pins the first room's listed type, index, address and lack of a starting clip, and shows that
 * the list is searched by exact letter case.
 */
using Vantor.HomeDesign.Data;
using Xunit;

namespace Vantor.Tests.HomeDesign;

public sealed class StageDataTests
{
    [Fact]
    public void The_first_room_is_listed_as_the_tutorial_needs_it()
    {
        var room = StageList.Find(StageList.Load(), "Vemi_room")!;
        Assert.Equal((StageType.Normal, 1, "Vemi_room"), (room.StageType, room.StageIndex, room.Address));
        Assert.True(string.IsNullOrEmpty(room.StartingVideoScene));
        Assert.Null(StageList.Find(StageList.Load(), "vemi_room"));
    }
}
