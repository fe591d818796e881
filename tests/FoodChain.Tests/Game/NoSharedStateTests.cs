/*
 * Guards against state shared between two games in one process. It reflects over the game, engine,
 * host and autopilot assemblies and fails on any static field that can be reassigned, unless
 * Allowed names it with a reason.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using FoodChain.Autopilot;
using FoodChain.Game;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Game;

public sealed class NoSharedStateTests
{
    // Each entry says why its field may change after start-up.
    private static readonly Dictionary<string, string> Allowed = new(StringComparer.Ordinal)
    {
        ["FoodChain.Platform.Diagnostics.DebugLog.echoToStandardError"] =
            "whether the game's lines reach the process's standard error: a switch of the process, which has one",
        ["FoodChain.Host.RaylibLog.log"] = "where raylib's messages go: raylib has one message callback for its one window in the process",
        ["FoodChain.Host.RaylibLog.verbose"] = "which of raylib's messages are kept, for the same one callback",
    };

    public static TheoryData<string> Assemblies => new() { "game", "engine", "host", "autopilot" };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void No_static_field_could_change_what_two_games_in_one_process_see(string assembly)
    {
        // One known type stands for each assembly; a name not listed falls through to the
        // autopilot, so a new assembly needs its own arm as well as its name in Assemblies.
        var types = (assembly switch
        {
            "game" => typeof(GameSetup),
            "engine" => typeof(Engine),
            "host" => typeof(FoodChain.Host.RoundTracker),
            _ => typeof(Pilot),
        }).Assembly.GetTypes();
        // Private fields count too, and DeclaredOnly reports a field under the type that declares
        // it.
        const BindingFlags everyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // The compiler's caches of lambdas are filled once and never change what they hold.
        var writable = types
            .Where(type => type.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
            .SelectMany(type => type.GetFields(everyStatic).Select(field => (type, field)))
            .Where(f => !f.field.IsInitOnly && !f.field.IsLiteral)
            .Select(f => $"{f.type.FullName}.{f.field.Name}")
            .Where(name => !Allowed.ContainsKey(name))
            .Order(StringComparer.Ordinal)
            .ToArray();

        // A failure prints the full names. A field passes by being readonly or const, or by an
        // entry in Allowed.
        Assert.Empty(writable);
    }
}
