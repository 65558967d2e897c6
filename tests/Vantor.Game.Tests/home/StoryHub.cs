using Vantor.Core.BuiltIn;
using Vantor.Core.DI;
using Vantor.Core.Modules.GUI;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.Game.Tests.UI.Hub;
using Vantor.HomeDesign.Dialogue;
using Vantor.Timers;
using Vantor.UI;
using SequencePosition = Vantor.HomeDesign.Dialogue.SequencePosition;

namespace Vantor.Game.Tests.Home;

/// <summary>A headless world with the window hub, for the story windows and the room controller.</summary>
public sealed class StoryHub : IDisposable
{
    public static readonly DateTime DefaultStart = new(2026, 3, 21, 14, 0, 0, DateTimeKind.Utc);
    public HeadlessDriverHost Host { get; }
    public Driver.Driver Driver { get; }
    public GameUiManager Hub { get; }

    /// <summary>The hub on a headless host whose clocks start at <paramref name="start"/> (UTC).</summary>
    public StoryHub(DateTime? start = null)
    {
        Host = HeadlessDriverHost.Create(start ?? DefaultStart);
        Driver = new Driver.Driver(Host);
        Hub = HubFixture.OpenHub(Host);
        Driver.Frames(2);
    }

    /// <summary>Lets <paramref name="seconds"/> of game time pass, a frame at a time.</summary>
    public void Wait(float seconds) => Driver.Frames((int)MathF.Ceiling(seconds * 60f));

    public void Dispose()
    {
        Resources.Clear();
        GameTime.ResetClocks();
    }

    /// <summary>A data set of named blocks; each block's sequences are given as their line counts.</summary>
    public static SceneDialogueData Dialogue(params (string Name, int[] Lines)[] blocks)
    {
        var data = new SceneDialogueData();
        foreach (var (name, lines) in blocks)
        {
            var block = new DlgBlockData { BlockName = name };
            for (var s = 0; s < lines.Length; s++)
            {
                var sequence = new DlgSequenceData
                {
                    PositionOnPage = s % 2 == 0 ? SequencePosition.Right : SequencePosition.Left,
                    EntranceDirection = s % 2 == 0 ? Direction.Horizontal : Direction.Vertical,
                };
                for (var l = 0; l < lines[s]; l++)
                    sequence.LineDataList.Add(new DlgLineData { CharacterShowName = "سلکا", CharacterImage = "Selka_Happy", DlgLineText = name + " " + s + ":" + l });
                block.SequenceDataList.Add(sequence);
            }
            data.DlgBlockDataList.Add(block);
        }
        return data;
    }
}
