using System.Globalization;

namespace QuillCube.Cli.Commands;

/// <summary>
/// Reads a command's arguments: options "--name VALUE" or "--name=VALUE", flags
/// "--name" without a value, and the positional arguments left over. Options a command did not declare, and an
/// option given twice, are an error.
/// </summary>
public sealed class ArgumentReader
{
    readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    readonly HashSet<string> _flags = new(StringComparer.Ordinal);
    readonly List<string> _positional = [];

    /// <param name="args">The arguments after the command name.</param>
    /// <param name="options">The option names the command knows, with their leading "--".</param>
    public ArgumentReader(IReadOnlyList<string> args, params string[] options)
        : this(args, options, [])
    {
    }

    /// <param name="args">The arguments after the command name.</param>
    /// <param name="options">The option names that take a value, with their leading "--".</param>
    /// <param name="flags">The option names that take none.</param>
    public ArgumentReader(IReadOnlyList<string> args, string[] options, string[] flags)
    {
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                _positional.Add(arg);
                continue;
            }
            var equals = arg.IndexOf('=');
            var name = equals < 0 ? arg : arg[..equals];
            if (equals < 0 && Array.IndexOf(flags, name) >= 0)
            {
                if (!_flags.Add(name))
                    throw new UsageException($"{name} is given more than once");
                continue;
            }
            if (Array.IndexOf(options, name) < 0)
                throw new UsageException($"unknown option {name}");
            string value;
            if (equals >= 0)
                value = arg[(equals + 1)..];
            else if (i + 1 < args.Count)
                value = args[++i];
            else
                throw new UsageException($"{name} needs a value");
            if (!_values.TryAdd(name, value))
                throw new UsageException($"{name} is given more than once");
        }
    }

    /// <summary>The arguments that are not options, in order.</summary>
    public IReadOnlyList<string> Positional => _positional;

    /// <summary>Whether a flag was given.</summary>
    public bool Flag(string name) => _flags.Contains(name);

    /// <summary>Throws for a positional argument, for commands that take none.</summary>
    public void RejectPositional()
    {
        if (_positional.Count != 0)
            throw new UsageException($"unexpected argument \"{_positional[0]}\"");
    }

    /// <summary>The value of an option that must be one of the given words, or the default when it is absent.</summary>
    public string OneOf(string name, string defaultValue, IReadOnlyList<string> allowed)
    {
        if (!_values.TryGetValue(name, out var text))
            return defaultValue;
        if (allowed.Contains(text))
            return text;
        throw new UsageException($"{name} must be one of {string.Join(' ', allowed)}, got \"{text}\"");
    }

    /// <summary>The text of an option, or null when it is absent.</summary>
    public string? Text(string name) => _values.TryGetValue(name, out var text) ? text : null;

    /// <summary>The whole-number value of an option in [min, max], or the default when it is absent.</summary>
    public int Int(string name, int defaultValue, int min, int max)
    {
        if (!_values.TryGetValue(name, out var text))
            return defaultValue;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw new UsageException($"{name}: \"{text}\" is not a whole number");
        if (value < min || value > max)
            throw new UsageException($"{name} must be from {min} to {max}, got {value}");
        return value;
    }
}
