namespace Arcline.Art.Catalog;

/// <summary>
/// Marks a static property holding a feature's sprite sizes (an
/// <c>IReadOnlyDictionary&lt;string, SpriteMetric&gt;</c>, by convention <c>All</c> of a
/// <c>…SpriteMetrics</c> class), so the feature's table lives beside its names and still joins
/// <see cref="SpriteMetrics"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Property, AllowMultiple = false, Inherited = false)]
internal sealed class SpriteTableAttribute : Attribute;
