/*
 * Checks that a preference file can be shared, and what happens when someone else has it locked.
 * The first test interleaves writes from two open stores and reads everything through a third. The
 * second holds a write lock from a separate connection, so the store's writes cannot reach the
 * file while it keeps serving them from memory. Failures arrive as messages through the callback
 * given to Open, not as exceptions.
 */
using ZigzagKick.Engine.Storage;

namespace ZigzagKick.Tests.Engine.Storage;

public sealed class PreferenceStoreSharingTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TwoStoresOnOneFileKeepBothWritersKeys()
    {
        using (var first = PreferenceStore.Open(_folder.Path))
        using (var second = PreferenceStore.Open(_folder.Path))
        {
            for (var i = 0; i < 50; i++)
            {
                first.SetInt($"first.{i}", i);
                second.WriteBatch(() =>
                {
                    second.SetFloat($"second.{i}", i + 0.25f);
                    second.SetString($"second.tag.{i}", $"tag{i}");
                });
            }
            first.SetString("shared", "first");
            // Written last, so this value has to win.
            second.SetString("shared", "second");
            // The first store still wrote "first" earlier; saving it now must not put that older
            // value back over the newer one.
            first.Save();
        }

        Assert.Equal("ok", StoreFile.QuickCheck(_folder.DatabasePath));
        using var fresh = PreferenceStore.Open(_folder.Path);
        for (var i = 0; i < 50; i++)
        {
            // The default of -1 makes a lost key visible; with the usual 0, a missing first.0
            // would pass unnoticed.
            Assert.Equal(i, fresh.GetInt($"first.{i}", -1));
            Assert.Equal(i + 0.25f, fresh.GetFloat($"second.{i}"));
            Assert.Equal($"tag{i}", fresh.GetString($"second.tag.{i}"));
        }
        Assert.Equal("second", fresh.GetString("shared"));
    }

    [Fact]
    public void LockedFileIsReportedAndTheGameKeepsItsValues()
    {
        var reports = new List<string>();
        // The short timeout limits how long each blocked write waits before it is reported.
        using (var store = PreferenceStore.Open(_folder.Path, reports.Add, busyTimeoutSeconds: 1))
        {
            store.SetInt("score", 1);

            using (var holder = StoreFile.Connect(_folder.DatabasePath))
            using (var writeLock = holder.BeginTransaction())
            {
                store.SetInt("score", 2);
                Assert.Single(reports);
                Assert.Contains("'score'", reports[0]);
                Assert.Contains(store.FilePath, reports[0]);
                Assert.Contains("locked", reports[0]);

                store.WriteBatch(() =>
                {
                    store.SetInt("best", 5);
                    store.SetString("best.tag", "t5");
                });
                // A failed batch gives one report, not one for each key, so the count goes from 1
                // to 2.
                Assert.Equal(2, reports.Count);
                Assert.Contains("'best'", reports[1]);

                // The values that failed to reach the disk are still what the running game reads.
                Assert.Equal(2, store.GetInt("score"));
                Assert.Equal(5, store.GetInt("best"));
                Assert.Equal("t5", store.GetString("best.tag"));
            }

            // The lock is gone, so this write succeeds and adds no report.
            store.SetInt("after", 3);
            Assert.Equal(2, reports.Count);
        }

        using var reopened = PreferenceStore.Open(_folder.Path);
        // The file still has 1, not the 2 held in memory: a later successful write does not bring
        // the failed ones along.
        Assert.Equal(1, reopened.GetInt("score"));
        Assert.False(reopened.HasKey("best"));
        Assert.False(reopened.HasKey("best.tag"));
        Assert.Equal(3, reopened.GetInt("after"));
    }
}
