namespace Arcline.Art.Atlas;

/// <summary>
/// Marks a static, parameterless method returning <c>IEnumerable&lt;SpriteDefinition&gt;</c> as one
/// theme's drawings, so a feature's art can live in its own folder and still join the atlas.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
internal sealed class SpriteSetAttribute : Attribute;
