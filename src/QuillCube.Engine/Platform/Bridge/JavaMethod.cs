namespace QuillCube.Engine.Platform.Bridge;

/// <summary>One entry of a <see cref="JavaMethodTable"/>: its parameter types, its return type and its body.</summary>
sealed class JavaMethod(Type[] parameterTypes, Type returnType, Func<object?[], object?> body)
{
    public Type[] ParameterTypes { get; } = parameterTypes;

    /// <summary><c>typeof(void)</c> for a method without a result.</summary>
    public Type ReturnType { get; } = returnType;

    public Func<object?[], object?> Body { get; } = body;

    public bool Accepts(object?[] arguments)
    {
        if (arguments.Length != ParameterTypes.Length)
            return false;
        for (var i = 0; i < arguments.Length; i++)
        {
            var type = ParameterTypes[i];
            var fits = arguments[i] is { } argument
                ? type.IsInstanceOfType(argument)
                : !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;
            if (!fits)
                return false;
        }
        return true;
    }
}
