namespace Vantor.Core.DI;

/// <summary>A module with a load step that reports, once per call, with the module that finished.</summary>
public interface ILoadable
{
    void Load(Action<IModule>? onLoaded);
}
