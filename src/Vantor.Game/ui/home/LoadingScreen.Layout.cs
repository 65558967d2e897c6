/*
 * Builds the loading screen's objects in BuildLayout and keeps those that Open, Close and Update
 * drive: the page's fade, the hint picture and text, the bar and the status line. The page starts
 * transparent and the bar's track hidden, so nothing shows until Open fades the page in and Update
 * finds a download to report. The hint pictures and the hint texts are two lists matched by
 * position.
 */
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Home;

/// <summary>What the loading screen looks like: the wall, a hint card, the download bar and the status line.</summary>
public sealed partial class LoadingScreen
{
    /// <summary>
    /// Entry n goes with picture n of _hintSprites; Open steps by the number of pictures, so a hint
    /// added here also needs a picture there to be reached.
    /// </summary>
    static readonly string[] Hints =
    [
        "پنج‌تایی بچینید تا گوی رنگین‌کمان بسازید؛ همه‌ی بلوک‌های یک رنگ را یکجا جمع می‌کند!",
        "چهار بلوک هم‌رنگ در یک مربع، ستاره‌ای می‌سازد که خودش سراغ هدف‌ها می‌رود.",
        "با سکه‌های هر مرحله، برای خانه وسیله‌ی تازه بخرید و اتاق را کامل کنید.",
    ];

    CanvasGroup _page = null!;
    Image _loadingBar = null!;
    Image _hintImage = null!;
    Text _hintText = null!;
    List<Sprite> _hintSprites = null!;
    Text _downloadProgressText = null!;

    protected override void BuildLayout()
    {
        var root = GameObject;
        _page = AddComponent<CanvasGroup>();
        _page.Alpha = 0f;
        Ui.Image("wall", root, Boot.BootSprites.Wall).RectTransform.Stretch();
        var match3 = Atlases.Load("match3");
        _hintSprites = [match3["rainbow"], match3["square"], KitSprites.Icon(Data.CurrencyName.Coin)];

        var card = Kit.Inset("hint-card", new(1100, 380));
        card.GameObject.SetParent(root);
        card.RectTransform.Place(new(0.5f, 0.56f), new(1100, 380));
        _hintImage = Ui.Image("hint", card.GameObject, _hintSprites[0]);
        _hintImage.PreserveAspect = true;
        _hintImage.RaycastTarget = false;
        _hintImage.RectTransform.Place(new(1, 0.5f), new(220, 220), new(-170, 0));
        _hintText = Kit.Paragraph("hint-text", Hints[0], 720, align: TextAlign.Right);
        _hintText.GameObject.SetParent(card.GameObject);
        _hintText.RectTransform.Place(new(0, 0.5f), new(720, 300), new(420, 0));

        var track = Ui.Image("bar-track", root, KitSprites.BarTrack);
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        track.RectTransform.Place(new(0.5f, 0), new(900, KitSprites.BarTrack.Size.Y), new(0, 240));
        // The bar has to stay a direct child of the track: the rest of the class shows and hides
        // the track through the bar's Parent.
        _loadingBar = Ui.Image("bar", track.GameObject, KitSprites.BarFill(Tone.Cost));
        _loadingBar.Type = ImageType.Filled;
        _loadingBar.FillMethod = FillMethod.Horizontal;
        _loadingBar.FillOrigin = 1;
        _loadingBar.FillAmount = 0f;
        _loadingBar.RaycastTarget = false;
        _loadingBar.RectTransform.Stretch(8, 8, 8, 8);
        track.GameObject.SetActive(false);

        _downloadProgressText = Kit.Label("status", "", 36f, new(1100, 110), onPicture: true);
        _downloadProgressText.GameObject.SetParent(root);
        _downloadProgressText.RectTransform.Place(new(0.5f, 0), new(1100, 110), new(0, 130));
    }
}
