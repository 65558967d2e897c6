/*
 * Checks how room effects are copied onto a target's box colliders, how the manager picks a player
 * by particle type, and when a particle wrapper reports its end. Manager and Target build the
 * scene in a headless world; PlayParticle then makes one copy per active box, and the tests read
 * the copies from the chosen player's _cloneParticles. No state is shared, since each test creates
 * its own host.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.UI.Match3;
using Xunit;

namespace Vantor.Tests.HomeDesign;

public sealed class VfxTests
{
    /// <summary>
    /// Builds a manager over one child player per pair. "Volume" and "Clean" select their own
    /// classes and any other name gives a PointVfxParticle.
    /// </summary>
    static VfxManager Manager(World world, params (ParticlesType Type, string Player)[] players)
    {
        var holder = new GameObject("Vfx", null, world);
        // The holder stays inactive until the children have their types and the manager is
        // attached, so activation meets a complete set of players.
        holder.SetActive(false);
        foreach (var (type, player) in players)
        {
            var o = new GameObject(type.ToString(), holder);
            BoxVfxParticle p = player switch
            {
                "Volume" => o.AddComponent<VolumeVfxParticle>(),
                "Clean" => o.AddComponent<CleanVfxParticle>(),
                _ => o.AddComponent<PointVfxParticle>(),
            };
            p.ParticleType = type;
        }
        var manager = holder.AddComponent<VfxManager>();
        holder.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Puts one collider per size on a single object at (1, 0, -2); without sizes the target has no
    /// boxes.
    /// </summary>
    static GameObject Target(World world, params Vector3[] sizes)
    {
        var target = new GameObject("Sofa", null, world);
        target.Transform.LocalPosition = new Vector3(1f, 0f, -2f);
        foreach (var size in sizes) target.AddComponent<BoxCollider>().Size = size;
        return target;
    }

    [Fact]
    public void A_target_with_three_boxes_gets_three_copies_shaped_like_them_and_the_copies_go_when_spent()
    {
        var host = new HeadlessHost();
        var vfx = Manager(host.World, (ParticlesType.SmallStars, "Point"), (ParticlesType.Smoke, "Volume"));
        var target = Target(host.World, new Vector3(2f, 1f, 1f), new Vector3(1f, 1f, 1f), new Vector3(0.5f, 3f, 1f));
        vfx.PlayParticle(ParticlesType.SmallStars, target);
        var point = (BoxVfxParticle)vfx.Player(ParticlesType.SmallStars)!;
        Assert.Equal(3, point._cloneParticles.Count);
        // A point copy takes a quarter of the box size as its half size: (2, 1, 1) gives (0.5,
        // 0.25, 0.25). The volume copy below takes half, so (0.5, 3, 1) gives (0.25, 1.5, 0.5).
        Assert.Equal(new Vector3(0.5f, 0.25f, 0.25f), point._cloneParticles[0].Boxes[0].HalfSize);
        // The expression comes to (1, 0, -2), the target's own position, because these colliders
        // have no centre offset.
        Assert.Equal(new Vector3(1f, -2f + 0f, -2f) with { Y = 0f }, point._cloneParticles[0].Transform.Position);

        vfx.PlayParticle(ParticlesType.Smoke, target);
        var volume = (BoxVfxParticle)vfx.Player(ParticlesType.Smoke)!;
        Assert.Equal(new Vector3(0.25f, 1.5f, 0.5f), volume._cloneParticles[2].Boxes[0].HalfSize);

        host.RunSeconds(4f);
        foreach (var copy in point._cloneParticles) Assert.False(copy.GameObject);
    }

    [Theory]
    [InlineData(2f, 3f, 1f, 7)]
    [InlineData(0.5f, 0.5f, 0.5f, 2)]
    [InlineData(1.5f, 1.5f, 1f, 3)]
    public void A_dense_copy_raises_its_budget_with_the_volume_and_factors_below_one_count_as_one(float x, float y, float z, int times)
    {
        // The factor is the whole part of the volume plus one: 2 * 3 * 1 = 6 gives 7, and 1.5 *
        // 1.5 * 1 = 2.25 gives 3. Sides of 0.5 are raised to 1 first, so the last small case gives
        // 1 + 1 = 2 instead of shrinking the budget.
        Assert.Equal(times * 10, VolumeVfxParticle.Budget(10, new Vector3(x, y, z)));
    }

    [Fact]
    public void The_cleaning_burst_rises_above_every_rubbish_pile_and_a_target_without_boxes_shows_nothing()
    {
        var host = new HeadlessHost();
        var vfx = Manager(host.World, (ParticlesType.CleanParticle, "Clean"), (ParticlesType.LongBeams, "Point"));
        var cleaner = new GameObject("Trash", null, host.World);
        for (var i = 0; i < 2; i++)
            new GameObject("pile" + i, cleaner).AddComponent<BoxCollider>().Center = new Vector3(i, 0f, 0f);
        // An inactive pile must get no burst, which is why two copies are expected from three
        // colliders.
        var hidden = new GameObject("hidden", cleaner);
        hidden.AddComponent<BoxCollider>();
        hidden.SetActive(false);
        vfx.PlayParticle(ParticlesType.CleanParticle, cleaner);
        var clean = (BoxVfxParticle)vfx.Player(ParticlesType.CleanParticle)!;
        Assert.Equal(2, clean._cloneParticles.Count);
        // The second pile's collider is centred at x = 1 under a cleaner at the origin, so its
        // copy keeps that x and is lifted by Rise.
        Assert.Equal(new Vector3(1f, CleanVfxParticle.Rise, 0f), clean._cloneParticles[1].Transform.Position);

        vfx.PlayParticle(ParticlesType.LongBeams, new GameObject("bare", null, host.World));
        Assert.Empty(((BoxVfxParticle)vfx.Player(ParticlesType.LongBeams)!)._cloneParticles);
    }

    [Fact]
    public void One_player_per_type_the_first_wins_and_a_missing_type_is_logged_not_thrown()
    {
        var host = new HeadlessHost();
        var vfx = Manager(host.World, (ParticlesType.Smoke, "Point"), (ParticlesType.Smoke, "Volume"));
        // Both children claim Smoke; the dictionary keeps the Point one, added first, and ignores
        // the Volume one.
        Assert.Single(vfx._particlesDictionary);
        Assert.IsType<PointVfxParticle>(vfx.Player(ParticlesType.Smoke));
        // No player exists for SphereLight, so the test passes here only if playing and stopping
        // it both return without an exception.
        vfx.PlayParticle(ParticlesType.SphereLight, new GameObject("t", null, host.World));
        vfx.StopParticle(ParticlesType.SphereLight);
    }

    [Fact]
    public void A_wrapper_over_a_room_effect_of_five_hundredths_of_a_second_reports_in_its_first_frame()
    {
        var host = new HeadlessHost();
        var effect = ParticlePresets3D.Create(ParticleKind3D.PuffStars, new GameObject("holder", null, host.World));
        effect.Duration = 0.05f;
        var wrapper = effect.AddComponent<ParticleWrapper>();
        var ended = 0;
        wrapper.Play(() => ended++);
        // Play must not call back by itself; the report belongs to the first step. The five frames
        // at the end show that it comes once.
        Assert.Equal(0, ended);
        host.Step();
        Assert.Equal(1, ended);
        // Living particles at this point show that the report follows the effect's duration and
        // does not wait for the particles to die.
        Assert.True(effect.ParticleCount > 0);
        host.RunFrames(5);
        Assert.Equal(1, ended);
    }
}
