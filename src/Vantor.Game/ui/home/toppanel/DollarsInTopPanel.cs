namespace Vantor.UI.Home;

/// <summary>The top panel's luxury dollars.</summary>
public sealed class DollarsInTopPanel : CounterInTopPanel;
