using System.Text.RegularExpressions;

namespace LapMerge.Game.Tests.Architecture;

/// <summary>
/// Which of the game's namespaces a source file may name. The core never names the board, the
/// features, the interface or the services; the interface kit names only the engine, the art and
/// the core's ids, events and settings. A name is caught in a using directive, written out in full
/// (<c>LapMerge.Game.Board.GameManager</c>) or relative to the game's root (<c>Core.Sound.SoundId</c>).
/// </summary>
internal sealed partial class LayerRules
{
    public const string Root = "LapMerge.Game";

    private static readonly string[] CoreMayNotName = ["Board", "Features", "UI", "Services"];
    private static readonly string[] KitMayName = ["Art", "Core.Ids", "Core.Events", "Core.Settings", "UI.Kit"];

    private readonly HashSet<string> _namespaces;
    private readonly Dictionary<string, HashSet<string>> _types;

    /// <param name="sources">Every source of the game: what namespaces and types it declares tells a relative name from a member access.</param>
    public LayerRules(IEnumerable<string> sources)
    {
        _namespaces = new(StringComparer.Ordinal);
        _types = new(StringComparer.Ordinal);
        foreach (string text in sources)
        {
            if (NamespaceLine().Match(text) is not { Success: true } ns)
                continue;
            string name = ns.Groups[1].Value;
            for (string? n = name; n is not null; n = Parent(n))
                _namespaces.Add(n);
            if (!_types.TryGetValue(name, out var types))
                _types[name] = types = new(StringComparer.Ordinal);
            foreach (Match t in TypeDeclaration().Matches(text))
                types.Add(t.Groups[1].Value);
        }
    }

    /// <summary>The lines of <paramref name="text"/> that break its namespace's rule, as "file:line: text".</summary>
    public IEnumerable<string> Check(string file, string text)
    {
        if (NamespaceLine().Match(text) is not { Success: true } ns)
            yield break;
        string own = ns.Groups[1].Value;
        Func<string, bool>? allowed = Layer(own);
        if (allowed is null)
            yield break;
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string code = Code(lines[i]);
            foreach (string named in Named(code))
            {
                if (!allowed(named))
                {
                    yield return $"{file}:{i + 1}: {lines[i].Trim()}";
                    break;
                }
            }
        }
    }

    // What a file of namespace own may name below the game's root; null when no rule applies.
    private static Func<string, bool>? Layer(string own)
    {
        if (Within(own, "Core"))
            return named => !Array.Exists(CoreMayNotName, banned => Within(named, banned));
        if (Within(own, "UI.Kit"))
            return named => Array.Exists(KitMayName, ok => Within(named, ok));
        return null;
    }

    /// <summary>The game namespaces <paramref name="code"/> names, below the root ("Core.Sound").</summary>
    private IEnumerable<string> Named(string code)
    {
        foreach (Match m in FullName().Matches(code))
            yield return NamespacePart(m.Groups[1].Value);
        foreach (Match m in RelativeName().Matches(code))
        {
            string[] parts = m.Value.Split('.');
            string first = parts[0];
            if (!_namespaces.Contains($"{Root}.{first}"))
                continue;
            // Core.Sound names a namespace; Services.Clock (the engine's class) names nothing of the game's.
            string second = $"{Root}.{first}.{parts[1]}";
            bool isGameName = _namespaces.Contains(second)
                || (_types.TryGetValue($"{Root}.{first}", out var types) && types.Contains(parts[1]));
            if (isGameName)
                yield return NamespacePart(m.Value);
        }
    }

    // The longest declared namespace that the dotted name starts with, below the root.
    private string NamespacePart(string dotted)
    {
        string best = dotted.Split('.')[0];
        string[] parts = dotted.Split('.');
        for (int n = 1; n <= parts.Length; n++)
        {
            string candidate = string.Join('.', parts, 0, n);
            if (_namespaces.Contains($"{Root}.{candidate}"))
                best = candidate;
        }
        return best;
    }

    private static bool Within(string name, string layer) =>
        name == layer || name.StartsWith(layer + ".", StringComparison.Ordinal)
        || name == $"{Root}.{layer}" || name.StartsWith($"{Root}.{layer}.", StringComparison.Ordinal);

    private static string? Parent(string name)
    {
        int dot = name.LastIndexOf('.');
        return dot < 0 ? null : name[..dot];
    }

    // A line without its comment and its string literals, which name nothing.
    private static string Code(string line)
    {
        string code = StringLiteral().Replace(line, "\"\"");
        int comment = code.IndexOf("//", StringComparison.Ordinal);
        return comment < 0 ? code : code[..comment];
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+([A-Za-z_]\w*)")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"\bLapMerge\.Game\.((?:[A-Za-z_]\w*)(?:\.[A-Za-z_]\w*)*)")]
    private static partial Regex FullName();

    [GeneratedRegex(@"(?<![\w.])[A-Z]\w*\.[A-Z]\w*(?:\.[A-Z]\w*)*")]
    private static partial Regex RelativeName();

    [GeneratedRegex(@"\$?@?""(?:[^""\\]|\\.)*""")]
    private static partial Regex StringLiteral();
}
