using System.Reflection;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using NetArchTest.Rules;

namespace Glimmerhold.Tests;

/// <summary>
/// The borders between the parts of the game: the engine knows no game type, and each part uses
/// only the parts its row of the README's table names. A new arrow between two parts fails here
/// until the table (here and in the README) says it may be.
/// </summary>
public class ArchitectureTests
{
    static readonly Assembly engine = typeof(Engine).Assembly;
    static readonly Assembly game = typeof(game_setup).Assembly;

    /// <summary>Which part may use which (the README's layout section holds the same table).</summary>
    public static TheoryData<string, string[]> May_use => new()
    {
        //  part          the parts it may use
        { "Core",      ["Texts", "Pictures", "Stage", "Monsters", "Skills", "Artifacts", "Invasion", "Arena", "Shop"] },
        { "Texts",     ["Core", "Monsters", "Skills", "Artifacts", "Invasion", "Arena", "Shop"] },
        { "Pictures",  [] },
        { "Stage",     ["Core", "Monsters", "Skills", "Invasion", "Shop"] },
        { "Monsters",  ["Core", "Texts", "Stage", "Skills", "Artifacts", "Arena", "Shop"] },
        { "Skills",    ["Core", "Texts", "Stage", "Monsters", "Artifacts", "Invasion", "Arena"] },
        { "Artifacts", ["Core", "Texts"] },
        { "Invasion",  ["Core", "Texts", "Stage", "Monsters", "Skills"] },
        { "Arena",     ["Core", "Texts", "Stage", "Monsters", "Skills"] },
        { "Shop",      ["Core", "Texts", "Stage", "Monsters"] },
    };

    static IEnumerable<string> parts => May_use.Select(row => (string)row[0]);

    [Fact]
    public void The_engine_references_no_game_type()
    {
        Assert.DoesNotContain(engine.GetReferencedAssemblies(), a => a.Name == game.GetName().Name);
        var result = Types.InAssembly(engine).ShouldNot().HaveDependencyOnAny([.. parts.Select(p => $"Glimmerhold.{p}"), "Glimmerhold.Program"]).GetResult();
        Assert.True(result.IsSuccessful, failing(result));
    }

    [Fact]
    public void The_game_draws_through_the_engine_only()
    {
        var result = Types.InAssembly(game).ShouldNot().HaveDependencyOnAny("Raylib_cs").GetResult();
        Assert.True(result.IsSuccessful, failing(result));
    }

    [Fact]
    public void Every_namespace_of_the_game_is_a_part_of_the_table()
    {
        var known = parts.Select(p => $"Glimmerhold.{p}").Append("Glimmerhold").ToHashSet(StringComparer.Ordinal);
        Assert.Empty(game.GetTypes().Select(t => t.Namespace).Where(ns => ns != null && !known.Contains(ns)).Distinct());
    }

    [Theory]
    [MemberData(nameof(May_use))]
    public void A_part_uses_only_the_parts_its_row_names(string part, string[] may_use)
    {
        string[] others = [.. parts.Where(p => p != part && !may_use.Contains(p)).Select(p => $"Glimmerhold.{p}")];
        if (others.Length == 0) return;
        var result = Types.InAssembly(game).That().ResideInNamespaceMatching($"^Glimmerhold\\.{part}$")
            .ShouldNot().HaveDependencyOnAny(others).GetResult();
        Assert.True(result.IsSuccessful, failing(result));
    }

    static string failing(TestResult result) =>
        "new arrows: " + string.Join("; ", (result.FailingTypes ?? []).Select(t => $"{t.FullName}: {t.Explanation}"));
}
