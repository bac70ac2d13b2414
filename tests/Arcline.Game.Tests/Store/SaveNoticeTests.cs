/*
 * Runs the real game headless against a fake store health and follows the save notice through
 * failure, a scene change, expiry and recovery. Each test registers the fake before loading a
 * scene, then flips IsPersisting and steps frames, since the notice reacts only as frames run.
 * Times are turned into frame counts at 60 a second.
 */
using Arcline.Game.Store;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Storage;

namespace Arcline.Game.Tests.Store;

/// <summary>The banner that tells the player when progress stops and starts reaching the disk again.</summary>
public sealed class SaveNoticeTests
{
    private const int FramesPerSecond = 60;

    /// <summary>A disk the test fills and empties; counts the store's retries.</summary>
    private sealed class SwitchableHealth : IStoreHealth
    {
        public bool IsPersisting { get; set; } = true;

        public int Retries { get; private set; }

        public event Action? PersistingChanged;

        public void RetryPendingWrites()
        {
            Retries++;
            // Raised on each retry, whether or not the state changed. Setting IsPersisting raises
            // nothing, so the notice has to pick up a flip without the event.
            PersistingChanged?.Invoke();
        }
    }

    [Fact]
    public void TheNoticeShowsOnceWhenSavingFails_OutlastsASceneLoad_RetriesAndSaysWhenSavingWorksAgain()
    {
        using var game = new GameFixture();
        var health = new SwitchableHealth();
        game.Runtime.Services.Set<IStoreHealth>(health);
        game.Load("Menu");
        var notice = game.Runtime.ActiveScene.FindComponent<SaveNotice>()!;
        game.Frames(FramesPerSecond);
        Assert.Null(notice.Showing);
        Assert.False(notice.label!.GameObject.ActiveSelf);

        health.IsPersisting = false;
        game.Frames(1);
        Assert.Equal(SaveNoticeMessage.CannotSave, notice.Showing);
        Assert.True(notice.label.GameObject.ActiveSelf);
        Assert.Equal("Progress cannot be saved right now", notice.label.Text);

        game.Load("Level1");
        // The same instance must survive the scene change; a fresh one would restart the message's
        // time or lose it.
        Assert.Same(notice, game.Runtime.ActiveScene.FindComponent<SaveNotice>());
        Assert.Equal(SaveNoticeMessage.CannotSave, notice.Showing);

        game.Frames((int)(SaveNotice.ShowSeconds * FramesPerSecond) + 1);
        Assert.Null(notice.Showing);
        Assert.False(notice.label.GameObject.ActiveSelf);
        // A range leaves room for where retries fall among the frames, while its upper end rules
        // out a retry on each frame.
        Assert.InRange(health.Retries, 2, 4);

        health.IsPersisting = true;
        game.Frames(1);
        Assert.Equal(SaveNoticeMessage.SavingAgain, notice.Showing);
        Assert.Equal("Progress is being saved again", notice.label.Text);
        // Taken after recovery, so the ten seconds that follow must add no retry at all.
        var retries = health.Retries;
        game.Frames(10 * FramesPerSecond);
        Assert.Null(notice.Showing);
        Assert.Equal(retries, health.Retries);
    }

    [Fact]
    public void ASessionThatCannotSaveAtAll_IsToldSoAtItsFirstFrame()
    {
        using var game = new GameFixture();
        var health = new SwitchableHealth { IsPersisting = false };
        game.Runtime.Services.Set<IStoreHealth>(health);
        game.Load("Level1");

        // Load already steps one frame, so the message has to be up without any further stepping.
        Assert.Equal(SaveNoticeMessage.CannotSave, game.Runtime.ActiveScene.FindComponent<SaveNotice>()!.Showing);
    }
}
