/*
 * Runs the same expectations against the in-memory and the SQLite key-value store, so that code
 * using IKeyValueStore can rely on either. Each test creates a StoreUnderTest for one
 * implementation, writes through its Store and reads back, usually again through the store that
 * Reopen returns. Theory data pairs implementations with values or kinds through Cross. Reads pass
 * defaults that differ from the written values, so a lost value cannot pass for a stored one.
 */
using Arcline.Platform.Storage;

namespace Arcline.Platform.Tests.Storage;

/// <summary>What every store does, run against both implementations; the SQLite one is also read back after a reopen.</summary>
public sealed class KeyValueStoreBehaviourTests
{
    private const string Key = "Money";
    /// <summary>
    /// This default and the float one below are values no test writes, so getting one back proves
    /// that the read found nothing of its kind.
    /// </summary>
    private const int IntDefault = 77;
    private const float FloatDefault = 0.25f;

    public enum Kind
    {
        Int,
        Float,
        String,
    }

    /// <summary>
    /// Listed by hand, while Cross takes every member of the enum; a new implementation has to be
    /// added here as well.
    /// </summary>
    public static TheoryData<StoreImplementation> Implementations => [StoreImplementation.InMemory, StoreImplementation.Sqlite];

    /// <summary>
    /// Covers both ends of the int range, where a narrower or unsigned conversion would show.
    /// </summary>
    public static TheoryData<StoreImplementation, int> Integers => Cross(0, 1, -1, 150, int.MaxValue, int.MinValue);

    /// <summary>
    /// Includes values that text or loose numeric conversion tends to lose: negative zero, the
    /// smallest subnormal, the infinities and NaN.
    /// </summary>
    public static TheoryData<StoreImplementation, float> Floats =>
        Cross(0f, -0f, 1f, 0.1f, -2.5f, float.Epsilon, float.MaxValue, float.MinValue, float.PositiveInfinity, float.NegativeInfinity, float.NaN);

    /// <summary>
    /// Each string aims at one way of losing text: characters outside ASCII, line ends, a NUL that
    /// would end a C string, a quote that would break out of SQL put together by concatenation, and
    /// sheer length.
    /// </summary>
    public static TheoryData<StoreImplementation, string> Strings =>
        Cross("", "Checkpoint (12.5, -3)", "Ünïcödé ✓ 日本語 हिन्दी 🎮", "two\nlines\r\n", "nul\0inside", "'); DROP TABLE progress; --", new string('x', 200_000));

    public static TheoryData<StoreImplementation, Kind> Kinds => Cross(Kind.Int, Kind.Float, Kind.String);

    [Theory]
    [MemberData(nameof(Implementations))]
    public void AbsentKey_ReadsAsTheDefault(StoreImplementation implementation)
    {
        using var subject = new StoreUnderTest(implementation);
        var store = subject.Store;

        Assert.False(store.HasKey(Key));
        Assert.Equal(0, store.GetInt(Key));
        // The overload without a default gives 0, the one with a default gives 77, and neither
        // read may create the key.
        Assert.Equal(IntDefault, store.GetInt(Key, IntDefault));
        Assert.Equal(0f, store.GetFloat(Key));
        Assert.Equal(FloatDefault, store.GetFloat(Key, FloatDefault));
        Assert.Equal(string.Empty, store.GetString(Key));
    }

    [Theory]
    [MemberData(nameof(Integers))]
    public void Integer_ReadsBackAsWritten(StoreImplementation implementation, int value)
    {
        using var subject = new StoreUnderTest(implementation);
        subject.Store.SetInt(Key, value);

        Assert.Equal(value, subject.Store.GetInt(Key, IntDefault));
        // The same value is expected after Reopen from both implementations, so the in-memory one
        // must keep its entries too.
        Assert.Equal(value, subject.Reopen().GetInt(Key, IntDefault));
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void Float_ReadsBackBitForBit(StoreImplementation implementation, float value)
    {
        using var subject = new StoreUnderTest(implementation);
        subject.Store.SetFloat(Key, value);

        // Bits are compared because equality by value hides differences: 0f equals -0f, yet their
        // bits are 0 and int.MinValue.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(subject.Store.GetFloat(Key, FloatDefault)));
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(subject.Reopen().GetFloat(Key, FloatDefault)));
    }

    [Theory]
    [MemberData(nameof(Strings))]
    public void String_ReadsBackAsWritten(StoreImplementation implementation, string value)
    {
        using var subject = new StoreUnderTest(implementation);
        subject.Store.SetString(Key, value);

        Assert.Equal(value, subject.Store.GetString(Key));
        Assert.Equal(value, subject.Reopen().GetString(Key));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ReadingAnotherKind_GivesThatReadsDefault(StoreImplementation implementation, Kind written)
    {
        using var subject = new StoreUnderTest(implementation);
        Write(subject.Store, written);

        // Both elements are evaluated before the first pass, so Reopen has already run when the
        // first store is read.
        foreach (var store in new[] { subject.Store, subject.Reopen() })
        {
            Assert.True(store.HasKey(Key));
            // Skips only the kind that was written. With the integer 12 stored, GetFloat must give
            // 0.25 and GetString an empty string, not a converted 12.
            if (written != Kind.Int)
            {
                Assert.Equal(IntDefault, store.GetInt(Key, IntDefault));
            }
            if (written != Kind.Float)
            {
                Assert.Equal(FloatDefault, store.GetFloat(Key, FloatDefault));
            }
            if (written != Kind.String)
            {
                Assert.Equal(string.Empty, store.GetString(Key));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Implementations))]
    public void LastWrite_DecidesKindAndValue(StoreImplementation implementation)
    {
        using var subject = new StoreUnderTest(implementation);
        var store = subject.Store;
        // Each of the first three writes changes the kind under the same key, so whatever the
        // earlier kind left behind would show up in the reads below.
        store.SetInt(Key, 5);
        store.SetString(Key, "5");
        store.SetFloat(Key, 0f);
        // Equal to 0 but another value: a store that skipped "unchanged" writes by == would keep +0.
        store.SetFloat(Key, -0f);

        foreach (var current in new[] { store, subject.Reopen() })
        {
            Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(current.GetFloat(Key, FloatDefault)));
            Assert.Equal(IntDefault, current.GetInt(Key, IntDefault));
            Assert.Equal(string.Empty, current.GetString(Key));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void DeleteKey_RemovesAValueOfAnyKind(StoreImplementation implementation, Kind written)
    {
        using var subject = new StoreUnderTest(implementation);
        Write(subject.Store, written);
        // A neighbouring key that must survive, which shows that the delete is limited to its own
        // key.
        subject.Store.SetInt("Other", 1);

        subject.Store.DeleteKey(Key);

        foreach (var store in new[] { subject.Store, subject.Reopen() })
        {
            Assert.False(store.HasKey(Key));
            Assert.Equal(IntDefault, store.GetInt(Key, IntDefault));
            Assert.Equal(FloatDefault, store.GetFloat(Key, FloatDefault));
            Assert.Equal(string.Empty, store.GetString(Key));
            Assert.Equal(1, store.GetInt("Other"));
        }
    }

    [Theory]
    [MemberData(nameof(Implementations))]
    public void DeletingAnAbsentKey_TwiceInARow_IsHarmless(StoreImplementation implementation)
    {
        using var subject = new StoreUnderTest(implementation);
        var store = subject.Store;
        store.SetString("Checkpoint", "Checkpoint (3, 4)");

        store.DeleteKey("Checkpoint");
        store.DeleteKey("Checkpoint");
        // Covers a key that never existed, besides one that has just been deleted.
        store.DeleteKey("NeverWritten");

        Assert.False(store.HasKey("Checkpoint"));
        // The key must be usable again after the repeated deletes.
        store.SetString("Checkpoint", "Checkpoint (5, 6)");
        Assert.Equal("Checkpoint (5, 6)", subject.Reopen().GetString("Checkpoint"));
        // Deleting something absent is no event worth reporting, so the log stays empty.
        Assert.Empty(subject.Log);
    }

    [Theory]
    [MemberData(nameof(Implementations))]
    public void Keys_AreCaseSensitive(StoreImplementation implementation)
    {
        using var subject = new StoreUnderTest(implementation);
        // The two keys differ only in case and hold different values, so a store that folded case
        // would return 2 for both.
        subject.Store.SetInt("Money", 1);
        subject.Store.SetInt("money", 2);

        var store = subject.Reopen();

        Assert.Equal(1, store.GetInt("Money"));
        Assert.Equal(2, store.GetInt("money"));
        Assert.False(store.HasKey("MONEY"));
    }

    [Theory]
    [MemberData(nameof(Implementations))]
    public void ManyKeysAndOverwrites_KeepTheLastValueOfEach(StoreImplementation implementation)
    {
        const int keyCount = 50;
        const int rounds = 4;
        using var subject = new StoreUnderTest(implementation);
        for (var round = 0; round < rounds; round++)
        {
            for (var i = 0; i < keyCount; i++)
            {
                // Every write has its own value: slot 7 gets 7, 57, 107 and finally 157. A wrong
                // result therefore tells which round or slot it came from.
                subject.Store.SetInt("WeaponSlot" + i, round * keyCount + i);
            }
        }

        var store = subject.Reopen();

        for (var i = 0; i < keyCount; i++)
        {
            // The last round is 3, so slot i must hold 150 + i.
            Assert.Equal((rounds - 1) * keyCount + i, store.GetInt("WeaponSlot" + i));
        }
    }

    /// <summary>
    /// The integer 12 and the string "12" look alike on purpose: a store that converted between
    /// kinds would return 12 where the default is expected.
    /// </summary>
    private static void Write(IKeyValueStore store, Kind kind)
    {
        switch (kind)
        {
            case Kind.Int:
                store.SetInt(Key, 12);
                break;
            case Kind.Float:
                store.SetFloat(Key, 0.5f);
                break;
            default:
                store.SetString(Key, "12");
                break;
        }
    }

    /// <summary>
    /// Pairs each implementation with each value, so six integers give six cases per
    /// implementation.
    /// </summary>
    private static TheoryData<StoreImplementation, T> Cross<T>(params T[] values)
    {
        var data = new TheoryData<StoreImplementation, T>();
        foreach (var implementation in Enum.GetValues<StoreImplementation>())
        {
            foreach (var value in values)
            {
                data.Add(implementation, value);
            }
        }
        return data;
    }
}
