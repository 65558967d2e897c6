namespace Vantor.UI;

/// <summary>Which header an alert wears.</summary>
public enum AlertType
{
    Warning = 0,
    Info = 1,
}
