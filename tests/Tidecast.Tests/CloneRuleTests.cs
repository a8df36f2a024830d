using Tidecast.Engine;

namespace Tidecast.Tests;

public sealed class CloneRuleTests
{
    /// <summary>
    /// Copies are made of templates and of pooled objects; a private list, delegate or tween that said nothing would
    /// be shared between them. Checked over every component type, also those no test copies.
    /// </summary>
    [Fact]
    public void Every_component_the_program_ships_says_what_copies_get_of_its_private_state()
    {
        var assemblies = new[]
        {
            typeof(Component).Assembly, typeof(Engine.Raylib.SceneRenderer).Assembly, typeof(GameData).Assembly, typeof(Program).Assembly,
        };
        var undecided = assemblies.SelectMany(a => a.GetTypes())
            .Where(t => typeof(Component).IsAssignableFrom(t) && !t.ContainsGenericParameters)
            .SelectMany(CloneRule.UndecidedFields)
            .DistinctBy(f => (f.DeclaringType, f.Name))
            .ToList();
        Assert.True(undecided.Count == 0, CloneRule.Explain(undecided));
    }
}
