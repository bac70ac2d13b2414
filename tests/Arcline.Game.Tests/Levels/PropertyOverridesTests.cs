/*
 * Checks how the text properties of a map object are turned into values on the public fields of a
 * game object's components. Each test builds a fresh object with two private components, applies
 * properties to it, and then reads the fields or the error. References to other objects go through
 * a lookup function passed to Apply, so no map is needed.
 */
using Arcline.Game.Levels;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Levels;

public class PropertyOverridesTests
{
    private enum Mode { Calm, Angry }

    /// <summary>
    /// Has a field for each kind of value under test. The defaults differ from the values applied
    /// later, so a property that was skipped would show up.
    /// </summary>
    private sealed class Tunable : Component
    {
        public float speed = 1f;
        public int damage = 1;
        public bool active = false;
        public string label = "";
        public Mode mode = Mode.Calm;
        public Vector2 offset = Vector2.Zero;
        public Color tint = Color.White;
        public GameObject? target = null;
        public float shared = 0f;
        public float[] radius = [1f];
    }

    private sealed class Other : Component
    {
        /// <summary>
        /// Shares its name with a field of Tunable, which makes the bare name ambiguous;
        /// 'Other.shared' picks this one.
        /// </summary>
        public float shared = 0f;
    }

    private static TiledObject Placed(params TiledProperty[] properties) => new(3, "Gunner", "Gunner", 0, 0, 0, 0, properties);

    private static (GameObject Object, Tunable Tunable) Target()
    {
        var go = new GameObject("Gunner");
        var tunable = go.AddComponent<Tunable>();
        go.AddComponent<Other>();
        return (go, tunable);
    }

    [Fact]
    public void Properties_of_every_supported_type_land_in_their_fields()
    {
        var (go, tunable) = Target();
        var other = new GameObject("Door");
        PropertyOverrides.Apply(go, Placed(
            new("speed", "float", "7.5"),
            new("damage", "int", "12"),
            new("active", "bool", "true"),
            new("label", "string", "boss"),
            new("mode", "string", "Angry"),
            new("offset", "string", "1.5,-2"),
            new("tint", "color", "#80ff0000"),
            new("target", "object", "9"),
            new("radius", "string", "2.5, 7,10"),
            new("Other.shared", "float", "3")), "level.tmx", id => id == 9 ? other : null);

        Assert.Equal((7.5f, 12, true, "boss", Mode.Angry), (tunable.speed, tunable.damage, tunable.active, tunable.label, tunable.mode));
        Assert.Equal(new Vector2(1.5f, -2f), tunable.offset);
        Assert.Equal(new Color(255, 0, 0, 128), tunable.tint);
        Assert.Same(other, tunable.target);
        Assert.Equal([2.5f, 7f, 10f], tunable.radius);
        Assert.Equal(3f, go.GetComponent<Other>()!.shared);
        // The prefixed name must leave the field of the same name on Tunable at its default.
        Assert.Equal(0f, tunable.shared);
    }

    /// <summary>
    /// NaN and -Infinity are texts a float parser can accept, so the vector cases show that
    /// non-finite parts are refused as well. The bare 'shared' is an error rather than a silent
    /// choice between the two components.
    /// </summary>
    [Theory]
    [InlineData("speed", "bool", "true", "is of type bool, but the field is float")]
    [InlineData("damage", "int", "lots", "'lots' is not a valid int")]
    [InlineData("mode", "string", "Sleepy", "'Sleepy' is not a valid Mode")]
    [InlineData("offset", "string", "1", "write it as x,y")]
    [InlineData("offset", "string", "NaN,0", "'NaN,0' is not a valid Vector2")]
    [InlineData("offset", "string", "0,-Infinity", "'0,-Infinity' is not a valid Vector2")]
    [InlineData("radius", "string", "2,far", "write it as numbers separated by commas")]
    [InlineData("nothing", "int", "1", "no component of template 'Gunner' has a public field 'nothing'")]
    [InlineData("shared", "float", "1", "name it as Component.shared")]
    [InlineData("target", "object", "4", "object 4, which the map does not place")]
    public void A_wrong_property_is_an_error_naming_the_file_object_and_property(string name, string type, string value, string problem)
    {
        var (go, _) = Target();
        // The lookup returns null for any id, which is how a reference to an object absent from
        // the map, here 4, is reported.
        var error = Assert.Throws<LevelLoadException>(() =>
            PropertyOverrides.Apply(go, Placed(new TiledProperty(name, type, value)), "level.tmx", _ => null));
        Assert.Equal(("level.tmx", "Gunner", name), (error.File, error.ObjectName, error.Property));
        Assert.Contains(problem, error.Message);
    }
}
