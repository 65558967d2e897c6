using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI;

namespace Vantor.Boot;

/// <summary>
/// What the player is told about the save files: that none could be read (the start stops there, and the
/// window's answer closes the game), and, once a session, that the game cannot save.
/// </summary>
public static class StorageNotices
{
    public const string Header = "توجه";
    public const string UnreadableSender = "StorageUnreadable";
    public const string CannotSaveSender = "StorageCannotSave";
    const int AboveSplash = 100;

    /// <summary>Shows that no copy of the profile could be read, over the splash; either answer quits.</summary>
    public static AlertBox ShowUnreadable(World world, string message)
    {
        var canvas = Ui.Canvas("storage-alert", AboveSplash, world: world);
        var holder = new GameObject(nameof(AlertBox), canvas.GameObject, world);
        holder.SetActive(false);
        holder.AddComponent<RectTransform>().Stretch();
        var alert = holder.AddComponent<AlertBox>();
        // Built before it is switched on: its buttons are bound as it is enabled.
        alert.Init();
        alert.GameObject.SetActive(true);
        alert.SetText(message, AlertType.Warning, UnreadableSender, Header);
        alert.OKBtnClicked += _ => world.Quit();
        alert.CloseBtnClicked += _ => world.Quit();
        alert.Open();
        return alert;
    }

    /// <summary>Tells the player, in the home's alert window, the first time a save of this session fails.</summary>
    public sealed class CannotSaveWatch : Component
    {
        public ProfileModule? Profiles;
        bool _told;

        protected override void Update(float deltaTime)
        {
            if (_told || Profiles is not { SaveError: not null } profiles) return;
            // The home's hub is looked for only once a save has failed.
            if (GameObject.World.FindObjectOfType<GameUiManager>() is not { AlertBox: { } alert } hub) return;
            if (alert.GameObject.ActiveInHierarchy) return;
            _told = true;
            if (profiles.TakeSaveNotice() is { } message) hub.ShowAlert(AlertType.Warning, CannotSaveSender, Header, message);
        }
    }
}
