namespace Vantor.Utilities;

/// <summary>Keeps released objects of one kind on a stack and hands them out again, last released first.</summary>
public class ObjectPool<T>
{
    public delegate T PoolFactoryFunc();

    readonly Stack<T> _stack;
    readonly PoolFactoryFunc _onNew;
    readonly Action<T>? _onGet;
    readonly Action<T>? _onRelease;

    /// <param name="capacity">The stack's initial size, not a limit.</param>
    public ObjectPool(int capacity, PoolFactoryFunc? actionNew, Action<T>? actionOnGet = null,
        Action<T>? actionOnRelease = null, string? name = null)
    {
        _stack = new Stack<T>(capacity);
        _onNew = actionNew ?? throw new ArgumentException("New action can't be null!");
        _onGet = actionOnGet;
        _onRelease = actionOnRelease;
        Name = name;
    }

    public string? Name { get; set; }
    public int CountAll { get; private set; }
    public int CountInactive => _stack.Count;
    public int CountActive => CountAll - CountInactive;

    public void WarmUp(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var element = _onNew();
            CountAll++;
            _stack.Push(element);
        }
    }

    public T Get()
    {
        T element;
        if (_stack.Count > 0) element = _stack.Pop();
        else
        {
            element = _onNew();
            CountAll++;
        }
        _onGet?.Invoke(element);
        return element;
    }

    /// <summary>No check is made that the element came from here or is not idle already: a double release is allowed.</summary>
    public void Release(T element)
    {
        _onRelease?.Invoke(element);
        _stack.Push(element);
    }

    public void Release(object? element)
    {
        if (element is null) return;
        Release((T)element);
    }

    /// <summary>
    /// Runs the release action once on every idle element, leaving the stack as it was. Elements handed out
    /// are not tracked, so they are not touched: their holders release them.
    /// </summary>
    public void ReleaseAll()
    {
        if (_onRelease is null) return;
        foreach (var element in _stack) _onRelease(element);
    }
}
