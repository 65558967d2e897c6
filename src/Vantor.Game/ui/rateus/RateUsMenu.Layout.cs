/*
 * Builds the window's widgets and keeps the ones the window's behaviour works on. BuildLayout lays
 * a dialog over a full-size scrim, and each Star call adds one RatingStar to the shared list.
 * OnBuilt and OnEnable subscribe to these stars and buttons, so BuildLayout has to have filled
 * them first.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.UI.Daily;
using Vantor.UI.Match3;
using Vantor.UI.Rating;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>What the rate-us window looks like: a question, five stars in a row (the first at the right), later and rate.</summary>
public sealed partial class RateUsMenu
{
    public static readonly Vector2 DialogSize = new(980, 620);
    public const string Title = "به ما امتیاز بده";
    public const string Question = "از بازی لذت می‌بری؟ با چند ستاره بهمون دلگرمی بده!";
    public const string LaterText = "بعداً";
    public const string RateText = "امتیاز بده";
    public const string LaterButtonName = "rate-later";
    public const string RateButtonName = "rate-send";
    const float StarSize = 136f;

    /// <summary>
    /// Kept in rating order, since OnStarClicked colours by position: a click on star 3 turns
    /// entries 0, 1 and 2 yellow and the rest gray.
    /// </summary>
    readonly List<RatingStar> _stars = [];
    Button _later = null!, _rateBtn = null!, _closeBtn = null!;

    public static string StarName(int index) => "rate-star-" + index;

    protected override void BuildLayout()
    {
        var scrim = Kit.Scrim();
        scrim.GameObject.SetParent(GameObject);
        scrim.Fill();
        // Arguments run left to right, so this order also fixes the order of _stars.
        var stars = Kit.Row("stars", 18, Star(1), Star(2), Star(3), Star(4), Star(5));
        var dialog = Kit.Dialog(Title, DialogSize,
            Kit.Paragraph("question", Question, 820, Kit.LabelSize + 4, TextAlign.Center),
            stars,
            Kit.Row("answers", 40,
                _rateBtn = Kit.Button(RateButtonName, RateText, Tone.Confirm, 320),
                _later = Kit.Button(LaterButtonName, LaterText, Tone.Neutral, 260))).In(GameObject);
        _closeBtn = dialog.CloseButton!;
        Match3Dialog.Pop(this, dialog);
    }

    Image Star(int index)
    {
        var holder = Kit.Inset("star-holder-" + index, new(StarSize, StarSize));
        // Fully transparent: the holder only reserves the star's place in the row.
        holder.Color = Color.White.WithAlpha(0f);
        var button = Ui.Button(StarName(index), holder.GameObject, DailySprites.StarOff, new(StarSize, StarSize));
        button.TargetGraphic!.PreserveAspect = true;
        var star = button.AddComponent<RatingStar>();
        star.index = index;
        star._button = button;
        _stars.Add(star);
        return holder;
    }
}
