using Vantor.Core.Modules.GUI;

namespace Vantor.UI;

#pragma warning disable CS0067 // Raised by the screen once it is built.

/// <summary>The flight of won coins and coupons to their counters. A shell until its screen is built: it opens and closes empty, and raises nothing yet.</summary>
public class CoinsAnimator : Window
{
    /// <summary>Shows the amounts; the shell calls back at once so that nothing waits on it.</summary>
    public void Open(uint coinsWon, uint couponsWon, Action? onComplete)
    {
        base.Open();
        Close();
        onComplete?.Invoke();
    }
}
