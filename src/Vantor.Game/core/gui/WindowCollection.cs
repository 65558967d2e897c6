using Vantor.Core.BuiltIn;
using Vantor.Engine;

namespace Vantor.Core.Modules.GUI;

/// <summary>
/// Windows by their runtime type: either templates that are instantiated under the canvas root on first request,
/// or a window's live modal windows, which are found and never made.
/// </summary>
public class WindowCollection
{
    readonly Dictionary<Type, Prefab> _windows = [];
    readonly Dictionary<Type, Window> _openedWindows = [];
    readonly Canvas? _canvasRoot;
    readonly GameObject? _canvasRootObject;

    /// <summary>A collection over templates, made under <paramref name="canvasRoot"/> when first asked for.</summary>
    public WindowCollection(GameObject canvasRoot, IReadOnlyList<Prefab> windows)
    {
        _canvasRootObject = canvasRoot;
        _canvasRoot = canvasRoot.GetComponent<Canvas>();
        foreach (var template in windows)
            _windows.Add(template.MainComponent ?? throw new ArgumentException(template.Name + " is not a window."), template);
    }

    /// <summary>A collection over live windows (a window's modal windows).</summary>
    public WindowCollection(Canvas? canvasRoot, IReadOnlyList<Window> windows)
    {
        _canvasRoot = canvasRoot;
        foreach (var window in windows) _openedWindows.Add(window.GetType(), window);
    }

    public Canvas? CanvasRoot => _canvasRoot;

    /// <summary>The window of type <typeparamref name="T"/>, made and initialised (never opened) the first time.</summary>
    public T OpenWindow<T>() where T : Window
    {
        if (_openedWindows.TryGetValue(typeof(T), out var opened)) return (T)opened;
        if (!_windows.TryGetValue(typeof(T), out var template))
            throw new KeyNotFoundException("No window template of type " + typeof(T).Name + ".");
        var root = template.Instantiate(_canvasRootObject);
        if (root.Parent is null && _canvasRootObject is not null) root.SetParent(_canvasRootObject);
        var window = root.GetComponent<T>() ?? throw new InvalidOperationException(template.Name + " has no " + typeof(T).Name + ".");
        window.Init();
        _openedWindows.Add(typeof(T), window);
        return window;
    }

    public void CloseAll()
    {
        foreach (var window in _openedWindows.Values.ToArray()) window.Close();
    }
}
