using System.Numerics;
using Vantor.Engine;

namespace Vantor.HomeDesign;

/// <summary>
/// The close-up of a luxury variant: on the room camera's object, it cuts the camera to a spot's
/// <see cref="LuxCamera"/> marker behind a short fade to black, and cuts back the same way. The black panel catches
/// taps for the whole of each fade, so nothing is picked while the view is dark.
/// </summary>
public sealed class LuxuryCameraControl : Component
{
    public const float DefaultFadeTime = 0.5f;
    public const float DefaultInitDelay = 0.2f;

    public Vector3 _defaultPosition;
    public Quaternion _defaultRotation = Quaternion.Identity;
    public float _defaultFov;
    public Transform? _luxCamPos;
    public Image? _blackPanel;
    public float _fadeTime = DefaultFadeTime;
    public float _initDelay = DefaultInitDelay;
    public bool _isLuxuryCamActive;

    Camera? _camera;
    Sequence? _sequence;

    public bool IsLuxuryCamActive => _isLuxuryCamActive;

    /// <summary>True while a fade runs: the panel then catches taps.</summary>
    public bool IsFading => _blackPanel is { RaycastTarget: true };

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        _defaultPosition = Transform.Position;
        _defaultRotation = Transform.Rotation;
        _defaultFov = _camera?.FieldOfView ?? 0f;
        foreach (var marker in World.FindObjectsOfType<LuxCamera>()) marker.DisableCam();
        SetPanel(0f, false);
    }

    /// <summary>Cuts to <paramref name="target"/>; a second call with the marker already shown does nothing.</summary>
    public void ShowLuxury(Transform target)
    {
        if (_isLuxuryCamActive && _luxCamPos == target) return;
        _isLuxuryCamActive = true;
        _luxCamPos = target;
        Fade(_initDelay, () => MoveTo(target), null);
    }

    /// <summary>Cuts back to the room's own view, then calls back; with no close-up shown it calls back at once.</summary>
    public void LuxuryOut(Action? callBack)
    {
        if (!_isLuxuryCamActive)
        {
            callBack?.Invoke();
            return;
        }
        _isLuxuryCamActive = false;
        _luxCamPos = null;
        Fade(0f, MoveHome, callBack);
    }

    void Fade(float delay, Action atBlack, Action? done)
    {
        _sequence?.Kill();
        SetPanel(PanelAlpha(), true);
        var sequence = World.Tweens.Sequence(this);
        if (delay > 0f) sequence.AppendInterval(delay);
        sequence.Append(this.TweenTo(PanelAlpha, SetAlpha, 1f, _fadeTime).SetEase(Ease.Linear));
        sequence.AppendCallback(atBlack);
        sequence.Append(this.TweenTo(PanelAlpha, SetAlpha, 0f, _fadeTime).SetEase(Ease.Linear));
        sequence.AppendCallback(() =>
        {
            SetPanel(0f, false);
            done?.Invoke();
        });
        _sequence = sequence;
    }

    void MoveTo(Transform marker)
    {
        Transform.Position = marker.Position;
        Transform.LocalRotation = marker.Rotation;
        if (_camera is not null && marker.GameObject.GetComponent<LuxCamera>() is { _thisCam: { } own }) _camera.FieldOfView = own.FieldOfView;
    }

    void MoveHome()
    {
        Transform.Position = _defaultPosition;
        Transform.LocalRotation = _defaultRotation;
        if (_camera is not null && _defaultFov > 0f) _camera.FieldOfView = _defaultFov;
    }

    float PanelAlpha() => _blackPanel is null ? 0f : _blackPanel.Color.A / 255f;

    void SetAlpha(float alpha)
    {
        if (_blackPanel is null) return;
        var c = _blackPanel.Color;
        _blackPanel.Color = new Color(c.R, c.G, c.B, (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f));
    }

    // At rest the panel is hidden as well as clear: a full-screen layer costs a frame even when it draws nothing.
    void SetPanel(float alpha, bool catchesTaps)
    {
        if (_blackPanel is null) return;
        SetAlpha(alpha);
        _blackPanel.RaycastTarget = catchesTaps;
        _blackPanel.GameObject.SetActive(catchesTaps);
    }
}
