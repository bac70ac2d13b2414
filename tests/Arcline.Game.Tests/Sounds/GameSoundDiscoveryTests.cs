/*
 * Checks how GameSounds.FindIn turns methods marked with GameSound into recipes. The private
 * classes nested at the end are the input: each test passes their types straight to FindIn, so the
 * game's own catalogue plays no part. Chirp is the well-formed case, and the other two are each
 * paired with it to provoke a refusal.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Tests.Sounds;

public class GameSoundDiscoveryTests
{
    [Fact]
    public void A_marked_method_anywhere_becomes_a_recipe_of_its_name_and_kind()
    {
        var recipe = Assert.Single(GameSounds.FindIn([typeof(Chirp)]));

        Assert.Equal((Chirp.Name, SoundKind.Effect), (recipe.Name, recipe.Kind));
        // The ten samples can only come from Chirp.Render, so this shows that Build runs the
        // marked method.
        Assert.Equal(Chirp.Samples, recipe.Build().Samples.Length);
    }

    [Theory]
    [InlineData(typeof(SecondChirp), "Chirp.Render", "SecondChirp.Render")]
    [InlineData(typeof(TakesPitch), "TakesPitch.Render", "does not return a SoundBuffer")]
    public void A_clash_or_a_misshapen_recipe_is_refused_by_name(Type other, string namesOne, string namesOther)
    {
        // SecondChirp reuses the name "Chirp" under another kind, so a differing kind does not
        // excuse a clash. TakesPitch has a name of its own, which leaves its float parameter as
        // the reason for refusal.
        var error = Assert.Throws<InvalidOperationException>(() => GameSounds.FindIn([typeof(Chirp), other]));

        Assert.Contains(namesOne, error.Message);
        Assert.Contains(namesOther, error.Message);
    }

    private static class Chirp
    {
        public const string Name = "Chirp";
        public const int Samples = 10;

        [GameSound(Name, SoundKind.Effect)]
        public static SoundBuffer Render() => new(GameSounds.SampleRate, new float[Samples]);
    }

    private static class SecondChirp
    {
        [GameSound(Chirp.Name, SoundKind.Jingle)]
        public static SoundBuffer Render() => new(GameSounds.SampleRate, new float[1]);
    }

    private static class TakesPitch
    {
        [GameSound("TakesPitch", SoundKind.Effect)]
        public static SoundBuffer Render(float hz) => new(GameSounds.SampleRate, new float[(int)hz]);
    }
}
