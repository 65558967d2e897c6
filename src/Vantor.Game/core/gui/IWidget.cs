namespace Vantor.Core.Modules.GUI;

/// <summary>Something on screen that is initialised once and opened and closed many times.</summary>
public interface IWidget
{
    void Init();
    void Open();
    void Close();
}
