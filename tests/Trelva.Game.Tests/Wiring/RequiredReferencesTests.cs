/*
 * Tests the check that a scene's references are all set: it takes the scene's name and pairs of
 * name and object, and throws when an object is null.
 */
using Trelva.Game.Scenes;

namespace Trelva.Game.Tests.Wiring;

public sealed class RequiredReferencesTests
{
    [Fact]
    public void Every_missing_reference_is_named_in_one_error()
    {
        // Two of the three are null; both are named, in the order given, and the one that is set
        // is left out.
        var error = Assert.Throws<InvalidOperationException>(() =>
            RequiredReferences.Check("the game scene", ("canvasWord", null), ("canvasRate", new object()), ("preGold", null)));

        Assert.Equal("the game scene is missing canvasWord, preGold", error.Message);
    }

    [Fact]
    public void A_scene_with_every_reference_passes()
    {
        RequiredReferences.Check("the game scene", ("canvasWord", new object()), ("canvasRate", "x"));
    }
}
