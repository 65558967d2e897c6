using System.Numerics;
using Vantor.Engine;
using Vantor.HomeDesign.Rooms;
using Vantor.UI;
using Vantor.UI.Match3;

namespace Vantor.HomeDesign.Reward;

/// <summary>
/// Makes a room's inactive reward object into the show: the controller, the flight and the wipes, and on a canvas
/// of its own above the room and the wipe, the tap blocker, the curtain, the two full-screen frames, the star trail
/// and the shine.
/// </summary>
public static class RewardBuilder
{
    /// <summary>Above the wipe's pictures (900) so the trail crosses them, below the console and overlay.</summary>
    public const int CanvasOrder = 950;

    public const float FlightLegSeconds = 2.2f;
    public const float FlightHoldSeconds = 0.5f;
    public const float FlightHomeSeconds = 1.6f;

    /// <summary>
    /// Puts the show on the room's reward object, read from its <see cref="RewardSetup"/>: the flight visits each
    /// wipe's viewpoint in the finished room and comes back to the room's resting view, then the wipes run.
    /// </summary>
    public static RewardController Attach(GameObject reward)
    {
        if (reward.GetComponent<RewardController>() is { } built) return built;
        var setup = reward.GetComponent<RewardSetup>() ?? reward.AddComponent<RewardSetup>();
        var world = reward.World;

        var canvas = Ui.Canvas("RewardCanvas", CanvasOrder, parent: reward, world: world);
        var blocker = Ui.Image("blocker", canvas.GameObject, null, new Color(0, 0, 0, 0));
        blocker.RectTransform.Stretch();
        blocker.RaycastTarget = false;
        blocker.Enabled = false;

        var backImage = Frame(canvas.GameObject, "wipe-back", "wipe-vignette");
        var image = Frame(canvas.GameObject, "wipe-front", "wipe-frame");

        var star = Ui.Object("star-trail", canvas.GameObject);
        star.Place(new(0f, 1f), new(10, 10), new(-80, 80));
        var starSystem = star.AddComponent<ParticleSystem>();
        StarTrail(starSystem, setup._transitionTime);
        star.AddComponent<UiParticles>();

        var shine = Ui.Object("shine", canvas.GameObject);
        shine.Place(new(0.5f, 0.5f), new(10, 10));
        var shineSystem = shine.AddComponent<ParticleSystem>();
        BrushParticles.Burst(shineSystem, MathF.Max(0.1f, setup._finalDelay - TextureTransition.ShineShortening), Color.Hex("#FFE9A8"), 120, 40, "glow");
        shine.AddComponent<UiParticles>();

        var curtain = Ui.Object("curtain", canvas.GameObject).Stretch().AddComponent<Curtain>();
        curtain._left = Half(curtain.GameObject, "curtain-left", left: true);
        curtain._right = Half(curtain.GameObject, "curtain-right", left: false);
        curtain.Clear();

        var transition = reward.AddComponent<TextureTransition>();
        transition._starParticle = starSystem;
        transition._shineParticle = shineSystem;
        transition._image = image;
        transition._backImage = backImage;
        transition._index = setup._index;
        transition._finalDelay = setup._finalDelay;
        transition._transitionTime = setup._transitionTime;
        transition.Setup(new CaptureGroup(setup.OldCameras, setup.NewCameras), new Vector2(LogicalScreen.Width, LogicalScreen.Height));

        var camera = reward.AddComponent<RewardCamera>();
        var keys = new List<CameraKey>(setup.NewCameras.Count + 1);
        foreach (var pose in setup.NewCameras) keys.Add(new CameraKey(pose, FlightLegSeconds, Ease.InOutSine, FlightHoldSeconds));
        keys.Add(new CameraKey(setup.RestPose, FlightHomeSeconds));
        camera.SetKeys(keys);

        var controller = reward.AddComponent<RewardController>();
        controller._curtain = curtain;
        controller._rewardCamera = camera;
        controller._textureTransition = transition;
        controller._blockingImage = blocker;
        return controller;
    }

    static Image Frame(GameObject parent, string name, string picture)
    {
        var sprite = StorySprites.Get(picture);
        var image = Ui.Image(name, parent, sprite, sprite is null ? new Color(0, 0, 0, 0) : Color.White);
        image.Type = ImageType.Sliced;
        image.RectTransform.Stretch();
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }

    static RectTransform Half(GameObject parent, string name, bool left)
    {
        var sprite = StorySprites.Get(left ? "curtain-left" : "curtain-right");
        var image = Ui.Image(name, parent, sprite, sprite is null ? Color.Hex("#8E1F33") : Color.White);
        image.RaycastTarget = false;
        var rt = image.RectTransform;
        // Each half is as wide as half the screen, plus a fold that overlaps the other in the middle.
        rt.AnchorMin = new(left ? 0f : 1f, 0f);
        rt.AnchorMax = new(left ? 0f : 1f, 1f);
        rt.Pivot = new(left ? 0f : 1f, 0.5f);
        rt.SizeDelta = new(LogicalScreen.Width / 2 + 60, 0);
        return rt;
    }

    static void StarTrail(ParticleSystem system, float seconds)
    {
        system.Duration = seconds;
        system.PlayOnAwake = false;
        system.WorldSpace = true;
        system.Rate = 90f;
        system.LifetimeMin = 0.5f;
        system.LifetimeMax = 1.1f;
        system.SpeedMin = 20f;
        system.SpeedMax = 120f;
        system.SpreadDegrees = 360f;
        system.StartSizeMin = 24f;
        system.StartSizeMax = 64f;
        system.EndSizeScale = 0.2f;
        system.StartColor = Color.Hex("#FFF3C4");
        system.EndColor = Color.Hex("#F6B025").WithAlpha(0f);
        system.Seed = 23;
        system.Sprite = Match3Sprites.Find(BrushParticles.EffectsAtlas, "star");
    }
}
