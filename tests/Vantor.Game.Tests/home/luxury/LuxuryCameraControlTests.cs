/*
 * Checks the camera cut to a luxury close-up and back: the timing of the fade, the moment the
 * camera jumps, and how long the black panel blocks taps. Each test builds a Rig with a main
 * camera, two markers and the panel, calls ShowLuxury or LuxuryOut, and samples the state as
 * simulated seconds pass. The camera must never be seen to move, so position and field of view are
 * compared on both sides of the dark moment.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.HomeDesign;

namespace Vantor.Game.Tests.Home.Luxury;

public sealed class LuxuryCameraControlTests
{
    sealed class Rig
    {
        public readonly HeadlessHost Host = new();
        public readonly Camera Camera;
        public readonly LuxuryCameraControl Control;
        public readonly Image Panel;
        public readonly Transform Marker;
        public readonly Transform Other;
        public static readonly Vector3 Home = new(6f, 5f, 6f);

        public Rig()
        {
            var world = Host.World;
            Marker = MarkerAt(world, "near", new Vector3(1f, 1f, 1f), 20f);
            Other = MarkerAt(world, "far", new Vector3(-2f, 1f, 0f), 25f);
            var canvas = Ui.Canvas("panel-canvas", 100, world: world);
            Panel = Ui.Image("panel", canvas.GameObject, color: new Color(0, 0, 0, 0));
            var o = new GameObject("Main Camera", null, world);
            // The camera object stays inactive until its home pose and the control's panel are
            // set, so the control starts with both in place; LuxuryOut must later return to this
            // pose.
            o.SetActive(false);
            Camera = o.AddComponent<Camera>();
            Camera.Orthographic = false;
            CameraPose.LookAt(Home, Vector3.Zero, 34f).Apply(Camera);
            Control = o.AddComponent<LuxuryCameraControl>();
            Control._blackPanel = Panel;
            o.SetActive(true);
        }

        /// <summary>
        /// Gives a marker the pose of a camera at the given point looking at the origin, plus a
        /// camera of its own that holds the field of view the main camera takes over on the cut.
        /// </summary>
        static Transform MarkerAt(World world, string name, Vector3 at, float fov)
        {
            var o = new GameObject(name, null, world);
            var pose = CameraPose.LookAt(at, Vector3.Zero, fov);
            o.Transform.Position = pose.Position;
            o.Transform.LocalRotation = pose.Rotation;
            var own = o.AddComponent<Camera>();
            own.FieldOfView = fov;
            o.AddComponent<LuxCamera>()._thisCam = own;
            return o.Transform;
        }

        /// <summary>
        /// Taps are stopped only when the panel is both active and a raycast target; either one
        /// alone does not count.
        /// </summary>
        public bool Blocking => Panel.GameObject.ActiveSelf && Panel.RaycastTarget;
    }

    [Fact]
    public void A_close_up_waits_fades_to_black_cuts_at_the_dark_moment_and_blocks_taps_for_1_2_seconds()
    {
        var rig = new Rig();
        Assert.False(rig.Marker.GameObject.GetComponent<LuxCamera>()!._thisCam!.Enabled);
        Assert.False(rig.Blocking);

        rig.Control.ShowLuxury(rig.Marker);
        Assert.True(rig.Control.IsLuxuryCamActive);
        // Blocking starts with the call itself, before any frame, so no tap can slip in during the
        // wait ahead of the fade.
        Assert.True(rig.Blocking);
        // At 0.6 seconds the panel is darkening but the camera is still at home; by 0.8 it has
        // jumped while taps stay blocked, and by 1.3 the 1.2 second block is over.
        rig.Host.RunSeconds(0.6f);
        Assert.Equal(Rig.Home, rig.Camera.Transform.Position);
        Assert.True(rig.Panel.Color.A > 100);
        rig.Host.RunSeconds(0.2f);
        Assert.Equal(rig.Marker.Position, rig.Camera.Transform.Position);
        Assert.Equal(20f, rig.Camera.FieldOfView);
        Assert.True(rig.Blocking);
        rig.Host.RunSeconds(0.5f);
        Assert.False(rig.Blocking);

        // The same marker again: nothing moves and nothing blocks.
        rig.Control.ShowLuxury(rig.Marker);
        Assert.False(rig.Blocking);

        // Another marker while one is shown runs the whole cut again.
        rig.Control.ShowLuxury(rig.Other);
        rig.Host.RunSeconds(1.3f);
        Assert.Equal(rig.Other.Position, rig.Camera.Transform.Position);
        Assert.Equal(25f, rig.Camera.FieldOfView);
    }

    [Fact]
    public void Ending_calls_back_at_once_without_a_close_up_and_after_the_fade_home_with_one()
    {
        var rig = new Rig();
        var calls = 0;
        // With no close-up active there is nothing to fade, so the callback runs inside the call
        // and the panel stays off.
        rig.Control.LuxuryOut(() => calls++);
        Assert.Equal(1, calls);
        Assert.False(rig.Blocking);

        rig.Control.ShowLuxury(rig.Marker);
        rig.Host.RunSeconds(1.3f);
        rig.Control.LuxuryOut(() => calls++);
        // The active flag drops at once, although the picture is still fading and taps are still
        // blocked.
        Assert.False(rig.Control.IsLuxuryCamActive);
        Assert.True(rig.Blocking);
        // After 0.9 seconds the camera is home, yet the callback is still held back; it arrives by
        // 1.1 seconds, together with the end of blocking.
        rig.Host.RunSeconds(0.9f);
        Assert.Equal(1, calls);
        Assert.Equal(Rig.Home, rig.Camera.Transform.Position);
        Assert.Equal(34f, rig.Camera.FieldOfView);
        rig.Host.RunSeconds(0.2f);
        Assert.Equal(2, calls);
        Assert.False(rig.Blocking);
        Assert.Equal(0, rig.Panel.Color.A);
    }
}
