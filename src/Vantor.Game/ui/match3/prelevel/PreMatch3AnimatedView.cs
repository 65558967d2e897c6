using Vantor.Core.Modules.Audio;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// The short scene before play: a brush sweeps the screen, then a band opens with the level's goals while Selka
/// leans in; when she has gone, the view closes and raises <see cref="PreMatch3Finished"/>, and play starts.
/// </summary>
public sealed partial class PreMatch3AnimatedView : KitWindow
{
    public const float CharacterY = -280f;
    public const float HoldSeconds = 1f;

    public event Action? PreMatch3Finished;
    public event Action? PreMatch3Started;

    Dictionary<string, GameObject>? _questItemsToShow;
    QuestViewGenerator? _viewGenerator;

    public IReadOnlyDictionary<string, GameObject> QuestItems => _questItemsToShow ??= [];

    public void Init(PuzzleQuestData questData, AudioPlayer? audioPlayer, string? homeLevelName)
    {
        Init();
        _questItemsToShow ??= [];
        QuestViewGenerator.Clear(_questItemsToShow);
        Sprite? unused = null;
        var (selka, _) = CharacterImageSet.Pick(_characterImages, homeLevelName, ref defaultSelka, ref unused);
        Match3Sprites.Show(_character, selka);
        _viewGenerator = new QuestViewGenerator();
        _questItemsToShow = _viewGenerator.InitQuestView(_goalTemplate, _questParent.GameObject, questData.questDatas);
        _questParent.GameObject.SetActive(false);
    }

    public override void Open()
    {
        StartPose();
        base.Open();
        _brush.GameObject.SetActive(true);
        _brush.Play(OpenPreMatch3);
        PreMatch3Started?.Invoke();
    }

    void OpenPreMatch3()
    {
        _brush.GameObject.SetActive(false);
        _questParent.GameObject.SetActive(true);
        // The base open, not this one: this one would sweep the brush again, for ever.
        base.Open();

        var strip = _blackStrip.Transform;
        var band = World.Tweens.Sequence(GameObject);
        band.Append(strip.ScaleYTo(1f, _tweenTime));
        band.Append(strip.ScaleYTo(0f, _tweenTime)
            .SetDelay(HoldSeconds)
            .OnStart(ClearPreview));

        var rt = _character.RectTransform;
        var lean = World.Tweens.Sequence(GameObject);
        lean.Append(rt.AnchoredYTo(CharacterY, _tweenTime)
            .SetEase(Match3Eases.OutBack101));
        lean.Append(rt.AnchoredYTo(-rt.SizeDelta.Y, _tweenTime)
            .SetDelay(HoldSeconds));
        lean.OnComplete(Finish);
    }

    void ClearPreview()
    {
        if (_questItemsToShow is not null) QuestViewGenerator.Clear(_questItemsToShow);
    }

    void Finish()
    {
        Close();
        PreMatch3Finished?.Invoke();
    }

    public static GameObject Create(GameObject? parent) => Match3Dialog.Root<PreMatch3AnimatedView>(nameof(PreMatch3AnimatedView), parent);
}
