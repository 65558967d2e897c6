/*
 * Builds the pre-level view and leaves it in its starting pose: the band squashed to no height,
 * the character below the screen's edge and the brush inactive. The goals' parent is a child of
 * the band, so it scales with it. The properties hand out the live objects, so changes made
 * through them show in the view.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>What the pre-level view looks like: an ink band across the middle holding the goals, Selka above it.</summary>
public sealed partial class PreMatch3AnimatedView
{
    public static readonly Vector2 CharacterSize = new(540, 640);
    const float BandHeight = 300f;

    readonly GoalItemTemplate _goalTemplate = new(150, gap: 40);
    RectTransform _questParent = null!, _blackStrip = null!;
    Image _character = null!;
    ParticleWrapper _brush = null!;
    float _tweenTime = 0.35f;
    readonly List<CharacterImageSet> _characterImages = [];
    public Sprite? defaultSelka;

    public ParticleWrapper Brush => _brush;
    public RectTransform BlackStrip => _blackStrip;
    public Image Character => _character;
    public List<CharacterImageSet> CharacterImages => _characterImages;

    protected override void BuildLayout()
    {
        // Loaded first because the next line passes it to CharacterImageSet.Load.
        defaultSelka = Match3Sprites.Character("Selka_Excited");
        _characterImages.AddRange(CharacterImageSet.Load(nameof(PreMatch3AnimatedView), defaultSelka, null));
        var band = Ui.Image("band", GameObject, null, KitColors.Ink.WithAlpha(0.82f));
        band.RaycastTarget = false;
        _blackStrip = band.RectTransform;
        // The band is 40 wider than the logical screen, so when centred it runs 20 past each side.
        _blackStrip.Place(new(0.5f, 0.5f), new(Vantor.Engine.LogicalScreen.Width + 40, BandHeight));
        _questParent = Ui.Object("goals", band.GameObject);
        _questParent.Place(new(0.5f, 0.5f), new(1200, 220));

        _character = Ui.Image("character", GameObject);
        _character.RaycastTarget = false;
        _character.PreserveAspect = true;
        // She rises from below the screen until her head and shoulders show under the band.
        _character.RectTransform.Place(new(0.5f, 0f), CharacterSize, new(-560, -CharacterSize.Y), new Vector2(0.5f, 0f));

        var brush = Ui.Object("brush", GameObject);
        brush.Place(new(0.5f, 0.5f), new(100, 100));
        var particles = brush.AddComponent<ParticleSystem>();
        BrushParticles.Dress(particles);
        _brush = brush.AddComponent<ParticleWrapper>();
        brush.AddComponent<UiParticles>();
        brush.GameObject.SetActive(false);
        // Has to come after the band and the character are made, since it reads both.
        StartPose();
    }

    void StartPose()
    {
        // Zero height hides the band together with the goals under it, while its full width is
        // kept.
        _blackStrip.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        var rt = _character.RectTransform;
        // Keeps X and sets Y to minus the height: a height of 640 gives -640, and with the pivot
        // at the bottom the character's top edge just meets the bottom of the screen.
        rt.AnchoredPosition = rt.AnchoredPosition with { Y = -rt.SizeDelta.Y };
    }
}
