using System.Numerics;
using Vantor.Engine;

namespace Vantor.UI.Luxury;

/// <summary>One step of the luxury window's first-visit tutorial: what it says and where its text box stands.</summary>
public sealed class LuxuryTutorialStep : Component
{
    public Vector2 _dlgPos;
    public string _tutDialogue = "";

    public Vector2 GetPos() => _dlgPos;

    public string GetDlg() => _tutDialogue;
}
