using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Platform.Bridge;

/// <summary>
/// The methods a desktop stand-in offers to the bridge, by Java method name, with the parameter types they take.
/// Calls are matched against this table only: a name that is not in it, or arguments of other types, are a
/// logged error and the call gives the default value. A table is filled once, before it is shared; after that it
/// may be called from any thread.
/// </summary>
public sealed class JavaMethodTable
{
    readonly Dictionary<string, JavaMethod> _methods = new(StringComparer.Ordinal);

    public bool Contains(string name) => _methods.ContainsKey(name);

    public JavaMethodTable Add(string name, Action body) =>
        Define(name, [], typeof(void), _ => { body(); return null; });

    public JavaMethodTable Add<T1>(string name, Action<T1> body) =>
        Define(name, [typeof(T1)], typeof(void), a => { body((T1)a[0]!); return null; });

    public JavaMethodTable Add<T1, T2>(string name, Action<T1, T2> body) =>
        Define(name, [typeof(T1), typeof(T2)], typeof(void), a => { body((T1)a[0]!, (T2)a[1]!); return null; });

    public JavaMethodTable Add<T1, T2, T3>(string name, Action<T1, T2, T3> body) =>
        Define(name, [typeof(T1), typeof(T2), typeof(T3)], typeof(void), a => { body((T1)a[0]!, (T2)a[1]!, (T3)a[2]!); return null; });

    public JavaMethodTable Add<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> body) =>
        Define(name, [typeof(T1), typeof(T2), typeof(T3), typeof(T4)], typeof(void),
            a => { body((T1)a[0]!, (T2)a[1]!, (T3)a[2]!, (T4)a[3]!); return null; });

    public JavaMethodTable Add<T1, T2, T3, T4, T5>(string name, Action<T1, T2, T3, T4, T5> body) =>
        Define(name, [typeof(T1), typeof(T2), typeof(T3), typeof(T4), typeof(T5)], typeof(void),
            a => { body((T1)a[0]!, (T2)a[1]!, (T3)a[2]!, (T4)a[3]!, (T5)a[4]!); return null; });

    public JavaMethodTable Add<TResult>(string name, Func<TResult> body) =>
        Define(name, [], typeof(TResult), _ => body());

    public JavaMethodTable Add<T1, TResult>(string name, Func<T1, TResult> body) =>
        Define(name, [typeof(T1)], typeof(TResult), a => body((T1)a[0]!));

    public JavaMethodTable Add<T1, T2, TResult>(string name, Func<T1, T2, TResult> body) =>
        Define(name, [typeof(T1), typeof(T2)], typeof(TResult), a => body((T1)a[0]!, (T2)a[1]!));

    public JavaMethodTable Add<T1, T2, T3, TResult>(string name, Func<T1, T2, T3, TResult> body) =>
        Define(name, [typeof(T1), typeof(T2), typeof(T3)], typeof(TResult), a => body((T1)a[0]!, (T2)a[1]!, (T3)a[2]!));

    /// <summary>Calls <paramref name="name"/> for its effect; a result, if any, is dropped.</summary>
    internal void Invoke(string owner, string name, object?[]? arguments) =>
        TryInvoke(owner, name, arguments, null, out _);

    /// <summary>Calls <paramref name="name"/> and gives its result as a <typeparamref name="T"/>, or the default on any failure.</summary>
    internal T? Invoke<T>(string owner, string name, object?[]? arguments) =>
        TryInvoke(owner, name, arguments, typeof(T), out var result) && result is T typed ? typed : default;

    bool TryInvoke(string owner, string name, object?[]? arguments, Type? wanted, out object? result)
    {
        result = null;
        // C# hands a lone null argument over as a null array.
        arguments ??= [null];
        if (!_methods.TryGetValue(name, out var method))
        {
            Log.Error($"Java method {owner}.{name} is not available on this platform.");
            return false;
        }
        if (!method.Accepts(arguments))
        {
            Log.Error($"Java method {owner}.{name}{JavaTypeNames.List(method.ParameterTypes)} cannot be called with {JavaTypeNames.ListOf(arguments)}.");
            return false;
        }
        if (wanted is not null && (method.ReturnType == typeof(void) || !wanted.IsAssignableFrom(method.ReturnType)))
        {
            Log.Error($"Java method {owner}.{name} returns {JavaTypeNames.Of(method.ReturnType)}, not {JavaTypeNames.Of(wanted)}.");
            return false;
        }
        try
        {
            result = method.Body(arguments);
            return true;
        }
        catch (Exception exception)
        {
            // Like a Java exception thrown across the bridge: reported, and the caller carries on.
            Log.Error($"Java method {owner}.{name} failed: {exception}");
            return false;
        }
    }

    JavaMethodTable Define(string name, Type[] parameterTypes, Type returnType, Func<object?[], object?> body)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(body);
        if (!_methods.TryAdd(name, new JavaMethod(parameterTypes, returnType, body)))
            throw new InvalidOperationException($"The Java method {name} is already in the table.");
        return this;
    }
}
