using System.Numerics;
using Vantor.Core.BuiltIn;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.Meta.Video;

/// <summary>
/// The built-in "VideoManager" template: a canvas over everything with a full-screen tap panel (a tap shows or
/// hides the skip control), a hold-to-skip button and its progress bar.
/// </summary>
public static class VideoManagerTemplate
{
    public const string HoldButtonName = "video-skip";
    public const string PanelName = "video-panel";
    public const string SkipText = "برای رد شدن نگه دارید";
    const int SortingOrder = 31000;
    const float ButtonWidth = 440f;
    const float BarWidth = 400f;

    public static readonly Prefab Template = Prefab.Of<VideoManager>(VideoManager.TemplateName, Build);

    /// <summary>Adds the template to the built-in resources, once.</summary>
    public static void Register()
    {
        if (Resources.Load<Prefab>(VideoManager.TemplateName) is null) Resources.Add(VideoManager.TemplateName, Template);
    }

    static GameObject Build(GameObject? parent)
    {
        var world = parent?.World ?? World.Current ?? throw new InvalidOperationException("No world is running.");
        using var scope = Kit.For(world);
        var canvas = Ui.Canvas(VideoManager.TemplateName, SortingOrder, parent: parent, world: world);
        var root = canvas.GameObject;
        root.SetActive(false);

        var panel = Ui.Image(PanelName, root, color: Color.Clear);
        panel.RectTransform.Stretch(0, 0, 0, 0);
        panel.AddComponent<Button>();

        var hold = Kit.Button(HoldButtonName, SkipText, Tone.Neutral, ButtonWidth);
        hold.GameObject.SetParent(root);
        // Top left, where the dialogue's skip button also sits, and clear of the clips' captions at the bottom.
        hold.GetComponent<RectTransform>()!.Place(new(0, 1), new(ButtonWidth, Kit.ButtonSize.Y), new(ButtonWidth / 2 + 48, -110));
        var trigger = hold.AddComponent<HoldTrigger>();

        var bar = Kit.Bar("video-skip-progress", 0, BarWidth, Tone.Cost);
        bar.GameObject.SetParent(root);
        bar.GetComponent<RectTransform>()!.Place(new(0, 1), new(BarWidth, 56), new(ButtonWidth / 2 + 48, -196));

        var manager = root.AddComponent<VideoManager>();
        manager._clickPanel = panel;
        manager._holdBtn = trigger;
        manager._skipProgress = bar;
        return root;
    }
}
