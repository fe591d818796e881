using System.Reflection;
using FoodChain.Game;

namespace FoodChain.Tests.Game;

public sealed class NoSharedStateTests
{
    // Each entry says why its field may change after start-up. None is needed today.
    private static readonly Dictionary<string, string> Allowed = new(StringComparer.Ordinal);

    [Fact]
    public void The_game_keeps_no_static_field_that_could_change()
    {
        const BindingFlags everyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // The compiler's caches of lambdas are filled once and never change what they hold.
        var writable = typeof(GameSetup).Assembly.GetTypes()
            .Where(type => type.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() is null)
            .SelectMany(type => type.GetFields(everyStatic).Select(field => (type, field)))
            .Where(f => !f.field.IsInitOnly && !f.field.IsLiteral)
            .Select(f => $"{f.type.FullName}.{f.field.Name}")
            .Where(name => !Allowed.ContainsKey(name))
            .Order(StringComparer.Ordinal)
            .ToArray();

        Assert.Empty(writable);
    }
}
