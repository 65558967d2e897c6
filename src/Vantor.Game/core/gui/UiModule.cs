using Vantor.Core.BuiltIn;
using Vantor.Core.DI;
using Vantor.Engine;
using Vantor.Logger;

namespace Vantor.Core.Modules.GUI;

/// <summary>
/// The window system: loads the window templates and the canvas root once, and creates each top-level window
/// on first request under the canvas root, where it lives to the end of the process.
/// </summary>
public class UiModule : MonoModule, ILoadable
{
    public const string WindowsFolder = "Ui/Windows";
    public const string CanvasRootPath = "CanvasRoot";
    public const int CanvasRootRetries = 10;

    readonly List<Prefab> _windowModels = [];
    WindowCollection? _windows;
    IContext? _context;
    bool _isLoaded;
    bool _initialized;

    /// <summary>What happens when the window system cannot start; unset, the line is written and the process exits.</summary>
    public static Action<string>? Fatal { get; set; }

    public Canvas? CanvasRoot { get; private set; }
    public GameObject? CanvasRootObject { get; private set; }
    public IContext? Context => _context;
    public bool IsLoaded => _isLoaded;

    public override void OnRegister(IContext context)
    {
        if (_initialized) return;
        _context = context;
        _initialized = true;
    }

    public void Load(Action<IModule>? onLoaded)
    {
        if (_isLoaded) { onLoaded?.Invoke(this); return; }
        var templates = Resources.LoadAll<Prefab>(WindowsFolder);

        var canvasRoot = Resources.Load<Prefab>(CanvasRootPath);
        var retry = 0;
        while (canvasRoot is null && retry <= CanvasRootRetries)
        {
            retry++;
            EngineLog.Error("loaded canvas root returned null try to failsafe: " + retry);
            canvasRoot = Resources.Load<Prefab>(CanvasRootPath);
            if (retry > CanvasRootRetries) EngineLog.Error("Fatal Problem not solved by safe check");
        }
        if (canvasRoot is null)
        {
            // Nothing can be shown without the canvas root, and the boot would wait for ever: stop here, plainly.
            const string reason = "The window system cannot start: the built-in \"CanvasRoot\" template is missing.";
            if (Fatal is { } fatal) { fatal(reason); return; }
            EngineLog.Error(reason);
            Environment.Exit(1);
            return;
        }
        if (retry > 0) EngineLog.Error("successful fail safe maneuvre =D");

        CanvasRootObject = canvasRoot.Instantiate(null);
        CanvasRootObject.Transform.LocalPosition = default;
        if (CanvasRootObject.Parent is null && CanvasRootObject.Scene != CanvasRootObject.World.PersistentScene)
            CanvasRootObject.DontDestroyOnLoad();
        CanvasRoot = CanvasRootObject.GetComponent<Canvas>();

        foreach (var template in templates)
        {
            if (template.MainComponent is { } type && type.IsSubclassOf(typeof(Window))) _windowModels.Add(template);
            else EngineLog.Error("Wrong asset marked as Window: " + template.Name);
        }
        _isLoaded = true;
        onLoaded?.Invoke(this);
    }

    /// <summary>
    /// Starts a new collection over the templates. Windows made through an earlier one stay in the scene,
    /// but the module forgets them: asking again makes another instance.
    /// </summary>
    public override void Init()
    {
        if (CanvasRootObject is null) throw new InvalidOperationException("The window module has not loaded.");
        _windows = new WindowCollection(CanvasRootObject, _windowModels);
    }

    /// <summary>The one window of type <typeparamref name="T"/>, made and initialised on first use; never opened here.</summary>
    public T OpenWindow<T>() where T : Window =>
        (_windows ?? throw new InvalidOperationException("The window module has not been initialised.")).OpenWindow<T>();
}
