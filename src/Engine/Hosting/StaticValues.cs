/*
 * Lets scripts read and write a type's static properties by name, through a reflection map built
 * once in the constructor. TryGet and TrySet look in that map first and turn to the counter
 * delegates only for other names, so a property hides a counter of the same name. Accessors run
 * through Invoke, which passes on the exception an accessor threw instead of reflection's wrapper.
 */
using System.Reflection;

namespace Engine.Hosting;

/// <summary>Script values taken from the public static int and bool properties of a type, plus optional per-name counters such as stocks.</summary>
/// <remarks>A bool reads as 1 or 0 and is written only with 1 or 0.</remarks>
public sealed class StaticValues : IScriptValues
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive.
    /// </summary>
    private readonly Dictionary<string, PropertyInfo> _properties = new(StringComparer.Ordinal);
    private readonly Func<string, bool>? _isCounter;
    private readonly Func<string, int>? _getCounter;
    private readonly Action<string, int>? _setCounter;

    /// <summary>Binds a type's static properties, and counters for the names <paramref name="isCounter"/> accepts.</summary>
    public StaticValues(Type type, Func<string, bool>? isCounter = null, Func<string, int>? getCounter = null, Action<string, int>? setCounter = null)
    {
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Static))
        {
            // A getter is required, a setter is not: a read-only property is bound too, and TrySet
            // refuses it.
            if ((property.PropertyType == typeof(int) || property.PropertyType == typeof(bool)) && property.GetMethod is not null)
            {
                _properties[property.Name] = property;
            }
        }
        _isCounter = isCounter;
        _getCounter = getCounter;
        _setCounter = setCounter;
    }

    /// <summary>The names of the bound properties.</summary>
    public IEnumerable<string> PropertyNames => _properties.Keys;

    /// <inheritdoc />
    public bool TryGet(string name, out int value)
    {
        value = 0;
        if (_properties.TryGetValue(name, out var property))
        {
            var raw = Invoke(() => property.GetValue(null));
            value = raw is bool b ? (b ? 1 : 0) : (int)raw!;
            return true;
        }
        // A counter can be read only when both the name test and the getter were supplied; the
        // delegates are optional one by one.
        if (_isCounter is null || _getCounter is null || !_isCounter(name)) return false;
        value = _getCounter(name);
        return true;
    }

    /// <inheritdoc />
    public string? TrySet(string name, int value)
    {
        if (_properties.TryGetValue(name, out var property))
        {
            // Reflection would call a private setter as well, so its visibility is checked here.
            if (property.SetMethod is null || !property.SetMethod.IsPublic) return $"'{name}' cannot be written";
            if (property.PropertyType == typeof(bool))
            {
                if (value is not (0 or 1)) return $"'{name}' is a yes/no value: write 1 or 0";
                Invoke(() => property.SetValue(null, value == 1));
            }
            else
            {
                Invoke(() => property.SetValue(null, value));
            }
            return null;
        }
        if (_isCounter is null || _setCounter is null || !_isCounter(name)) return $"no stored value or component is named '{name}'";
        _setCounter(name, value);
        return null;
    }

    private static object? Invoke(Func<object?> call)
    {
        try
        {
            return call();
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Rethrows the accessor's own exception with its stack trace kept, so a script failure
            // names the real error and not TargetInvocationException. The throw after it is not
            // reached; it only ends the path for the compiler.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }

    /// <summary>
    /// Wraps a call without a result so that the unwrapping stays in one place.
    /// </summary>
    private static void Invoke(Action call) => Invoke(() =>
    {
        call();
        return null;
    });
}
