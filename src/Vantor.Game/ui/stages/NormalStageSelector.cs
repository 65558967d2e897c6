using System.Globalization;
using Vantor.Core.AssetStreaming;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.Match3;
using Vantor.UI.Home;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Stages;

/// <summary>The career carousel: every normal room in list order, a chapter picture before the first room of each new chapter.</summary>
public sealed class NormalStageSelector : StageSelectorBase
{
    public const float DividerWidth = 420f;

    public ChapterImageCollection? _chapterImages;

    public override void Init(List<StageData> stages, AssetLoader? assetLoader, GameData? gameData)
    {
        base.Init(stages, assetLoader, gameData);
        foreach (var stage in stages)
        {
            if (stage.StageType != StageType.Normal) continue;
            if (stage.ChapterIndex > _lastChapterIndex)
            {
                _lastChapterIndex = stage.ChapterIndex;
                if (_chapterImages is not null) AddDivider(_lastChapterIndex, _chapterImages.Find(_lastChapterIndex));
            }
            AddCard(stage, null, challenge: false);
        }
        LayOut();
    }

    void AddDivider(int chapter, ChapterImage? image)
    {
        var divider = Ui.Object("chapter-" + chapter, Strip.GameObject);
        divider.AnchorMin = divider.AnchorMax = new(0f, 0.5f);
        divider.Pivot = new(0f, 0.5f);
        divider.SizeDelta = new(DividerWidth, StageWidget.CardSize.Y);
        var picture = Ui.Image("picture", divider.GameObject, HomeSprites.Picture(image?.sprite));
        picture.PreserveAspect = true;
        // Swipes may start on the picture as on a card.
        picture.RaycastTarget = true;
        picture.RectTransform.Stretch();
        // The arch names its chapter on the plaque at its foot; chapters are counted from one, as the medal at its
        // top does.
        var label = Ui.Text("chapter", divider.GameObject, StageTexts.Chapter + " " + (chapter + 1).ToString(CultureInfo.InvariantCulture), 46, KitColors.Cream);
        label.Weight = FontWeight.Black;
        label.OutlineColor = KitColors.Ink;
        label.OutlineWidth = 4f;
        label.Wrap = false;
        label.RectTransform.Place(new(0.5f, 0f), new(DividerWidth - 120, 70), new(0, ChapterLabelY));
    }

    /// <summary>The chapter's name sits on the arch's plaque, this far above its foot.</summary>
    const float ChapterLabelY = 130f;

    public override void SetState(GameState? state)
    {
        base.SetState(state);
        var n = 0;
        if (state?.StageStates is { } states)
        {
            // The room last played places the carousel, when it is one of its rooms; a challenge room is not.
            if (state.LatestLoadedLevel is { } latest && states.TryGetValue(latest, out var current) && current is not null && IsCareerRoom(latest))
                n = current.Index;
            else
                foreach (var saved in states.Values)
                    if (saved is { IsLevelOpen: true } && IsCareerRoom(saved.Name))
                        n++;
        }
        _widgetIndex = _activeLevelWidgetIndex = n - 1;
    }

    bool IsCareerRoom(string? title)
    {
        foreach (var widget in _stageWidgets)
            if (widget.Data.Title == title) return true;
        return false;
    }

    public void GoToWidget(int index)
    {
        _widgetIndex = index;
        DoAlignWidget(null);
    }

    public override void LevelCompleted(string title)
    {
        base.LevelCompleted(title);
        LevelAnalytics.Progression("Complete", title);
        LevelAnalytics.Design(title + "_Finished");
    }
}
