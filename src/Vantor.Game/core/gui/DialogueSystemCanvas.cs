using Vantor.Core.Modules.GUI;

namespace Vantor.UI;

/// <summary>The window that hosts the dialogue system.</summary>
public class DialogueSystemCanvas : Window;
