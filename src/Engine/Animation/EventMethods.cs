using System.Reflection;

namespace Engine.Animation;

/// <summary>
/// Finds the method an animation event calls on a component type, once per (type, name, argument type), and keeps
/// a typed delegate for it. Only public instance methods returning void qualify, with exactly the event's
/// parameter list: none for an event without argument, one int, float or string parameter for an event with one.
/// </summary>
internal static class EventMethods
{
    private static readonly Dictionary<(Type, string, EventArgKind), EventInvoker?> _cache = new();

    public static EventInvoker? Find(Type componentType, string method, EventArgKind kind)
    {
        var key = (componentType, method, kind);
        lock (_cache)
        {
            if (_cache.TryGetValue(key, out var invoker)) return invoker;
            invoker = Create(componentType, method, kind);
            _cache[key] = invoker;
            return invoker;
        }
    }

    private static EventInvoker? Create(Type componentType, string name, EventArgKind kind)
    {
        Type? argument = kind switch
        {
            EventArgKind.Int => typeof(int),
            EventArgKind.Float => typeof(float),
            EventArgKind.String => typeof(string),
            _ => null,
        };
        if (kind == EventArgKind.Unsupported) return null;

        MethodInfo? method;
        try
        {
            method = componentType.GetMethod(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.ExactBinding, null,
                argument == null ? Type.EmptyTypes : new[] { argument }, null);
        }
        catch (AmbiguousMatchException)
        {
            method = null;
        }
        if (method == null || method.ReturnType != typeof(void) || method.ContainsGenericParameters) return null;
        // The default binder would also take a widening match (an int event on a float method); only exact ones count.
        var parameters = method.GetParameters();
        if (argument == null ? parameters.Length != 0 : parameters.Length != 1 || parameters[0].ParameterType != argument) return null;
        var declaring = method.DeclaringType;
        if (declaring == null || declaring.IsValueType || declaring.ContainsGenericParameters) return null;

        var invokerType = argument == null
            ? typeof(NoArgEventInvoker<>).MakeGenericType(declaring)
            : typeof(ArgEventInvoker<,>).MakeGenericType(declaring, argument);
        try
        {
            return (EventInvoker)Activator.CreateInstance(invokerType, method)!;
        }
        catch (Exception ex)
        {
            Log.Error($"Animation event method {declaring.Name}.{name} cannot be called: {ex.Message}");
            return null;
        }
    }
}
