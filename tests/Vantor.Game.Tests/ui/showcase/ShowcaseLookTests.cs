/*
 * Builds the showcase layout directly under a bare scene's root, without starting the showcase
 * itself, and checks after one step that non-empty texts are at least 28 px and fit their boxes.
 * With KIT_SNAPSHOTS set, it then saves one picture at the default size and one at 1280 by 720.
 */
using Vantor.Engine;
using Vantor.Game.Tests.UI.Kit;
using Vantor.UI.Showcase;

namespace Vantor.Game.Tests.UI.Showcase;

public class ShowcaseLookTests
{
    [Fact]
    public void Every_text_of_the_showcase_fits_its_box_and_is_large_enough_to_read()
    {
        var scene = new KitScene();
        KitShowcaseLayout.Build(scene.Root);
        scene.Step();

        var texts = scene.Root.GetComponentsInChildren<Text>();
        // A lower bound, so the loop below cannot pass on a layout that has lost its texts.
        Assert.True(texts.Count >= 14, $"only {texts.Count} texts");
        foreach (var text in texts)
        {
            if (string.IsNullOrEmpty(text.Value)) continue;
            Assert.True(text.FontSize >= 28, $"'{text.GameObject.Name}' is {text.FontSize} px");
            Assert.True(text.Fits, $"'{text.GameObject.Name}' ({text.Value}) runs out of its {text.RectTransform.Size} box: {text.LaidOutSize}");
        }

        var snapshots = Environment.GetEnvironmentVariable("KIT_SNAPSHOTS");
        if (snapshots is null) return;
        Directory.CreateDirectory(snapshots);
        using var renderer = scene.Render();
        renderer.SavePng(Path.Combine(snapshots, "showcase-1920.png"));
        using var small = scene.Render(1280, 720);
        small.SavePng(Path.Combine(snapshots, "showcase-1280.png"));
    }
}
