/*
 * Searches the C# sources under src/ for calls the project forbids, one regular expression per
 * rule. Each rule becomes a separate test case, which collects its hits as path, line number and
 * text and fails once with the whole list and the suggested replacement.
 */
using System.Text.RegularExpressions;
using Xunit;

namespace StreetGrill.Engine.Tests.Source;

/// <summary>Calls that are wrong in this code base, looked for in every source file of src/.</summary>
public class BannedApiTests
{
    // Each rule: the pattern, the only files allowed to use it, and what to use instead.
    public static TheoryData<string, string, string> Rules => new()
    {
        { @"\bDateTime(Offset)?\.(Now|UtcNow|Today)\b", "src/Engine/Scene/WallClock.cs", "WallClock.Now" },
        { @"\bRaylib\.GetFrameTime\(", "", "GameTime (the world's own clock)" },
        { @"\.Wait\(\)|\.Result\b|Thread\.Sleep\(", "", "routines and waits on the game thread" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void No_source_file_uses_a_banned_call(string pattern, string allowed, string instead)
    {
        var root = RepoRoot();
        var rx = new Regex(pattern);
        var hits = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(root, file).Replace('\\', '/');
            // Build output is skipped, as it can hold generated sources. The comparison with the
            // allowed path needs the forward slashes made above; an empty allowed path matches no
            // file, so such a rule has no exception.
            if (rel.Contains("/obj/") || rel.Contains("/bin/") || rel == allowed) continue;
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                var code = lines[i].TrimStart();
                // Only lines that begin as comments are skipped; a match in a comment behind code
                // still counts.
                if (code.StartsWith("//")) continue;
                if (rx.IsMatch(code)) hits.Add($"{rel}:{i + 1}: {code}");
            }
        }
        Assert.True(hits.Count == 0, $"use {instead} instead of:\n" + string.Join("\n", hits));
    }

    private static string RepoRoot()
    {
        // Climbs from the test binaries to the folder holding the solution file. Above the drive
        // root Parent is null, which ends the loop and leads to the exception.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "StreetGrill.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("StreetGrill.sln not found above " + AppContext.BaseDirectory);
    }
}
