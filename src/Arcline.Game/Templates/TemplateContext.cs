using Arcline.Game.Sounds;

namespace Arcline.Game.Templates;

/// <summary>The shared services a template factory may draw on.</summary>
public sealed record TemplateContext(SoundLibrary Sounds);
