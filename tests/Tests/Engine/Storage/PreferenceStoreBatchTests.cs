/*
 * Checks that a batch of preference writes is all or nothing, in memory and in the database file.
 * Each test opens a store on its own temporary folder, writes inside WriteBatch, and compares what
 * the store returns with what is on disk. The disk side is seen either through StoreFile's
 * separate connection or by closing the store and opening it again. Nested batches, exceptions and
 * a second thread are each tried against the same rule.
 */
using ZigzagKick.Engine.Storage;

namespace ZigzagKick.Tests.Engine.Storage;

public sealed class PreferenceStoreBatchTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void BatchReachesTheDiskAsOneCommit()
    {
        using var store = PreferenceStore.Open(_folder.Path);
        store.SetInt("before", 1);

        store.WriteBatch(() =>
        {
            store.SetInt("value", 42);
            // A nested batch joins the outer one: its writes wait for the outer commit instead of
            // making their own.
            store.WriteBatch(() => store.SetString("tag", "t42"));
            store.DeleteKey("before");

            // Code inside the batch already sees its own uncommitted writes and deletes.
            Assert.Equal(42, store.GetInt("value"));
            Assert.Equal("t42", store.GetString("tag"));
            Assert.False(store.HasKey("before"));
            // Nothing, not even the nested batch, is visible to another reader until the batch ends.
            Assert.Equal(["before"], StoreFile.CommittedKeys(_folder.DatabasePath));
        });

        Assert.Equal(["tag", "value"], StoreFile.CommittedKeys(_folder.DatabasePath));
    }

    [Fact]
    public void ThrowingBatchLeavesNoWriteInMemoryOrOnDisk()
    {
        // This block closes the store before the reopen below, so the second check reads from disk
        // and not from the first store's memory.
        using (var store = PreferenceStore.Open(_folder.Path))
        {
            // One key for each kind of change to undo: an overwrite, a delete and a change of
            // type. The batch also adds a new key.
            store.SetInt("overwritten", 1);
            store.SetString("deleted", "still here");
            store.SetFloat("type-changed", 0.5f);

            var thrown = new InvalidOperationException("crash between value and tag");
            var caught = Assert.Throws<InvalidOperationException>(() => store.WriteBatch(() =>
            {
                store.SetInt("overwritten", 2);
                store.SetInt("added", 3);
                store.DeleteKey("deleted");
                store.SetString("type-changed", "text");
                // A second write to the same key: the undo must go back to 1, the value before the
                // batch, not to the 2 written in between.
                store.SetInt("overwritten", 4);
                throw thrown;
            }));

            // The caller gets the very exception that was thrown, not a wrapper around it.
            Assert.Same(thrown, caught);
            AssertOriginal(store);
        }

        using var reopened = PreferenceStore.Open(_folder.Path);
        AssertOriginal(reopened);

        static void AssertOriginal(PreferenceStore store)
        {
            Assert.Equal(1, store.GetInt("overwritten"));
            Assert.False(store.HasKey("added"));
            Assert.Equal("still here", store.GetString("deleted"));
            Assert.Equal(0.5f, store.GetFloat("type-changed"));
        }
    }

    [Fact]
    public void ThrowingBatchUndoesDeleteAll()
    {
        using (var store = PreferenceStore.Open(_folder.Path))
        {
            store.SetInt("a", 1);
            store.SetString("b", "two");

            Assert.Throws<TimeoutException>(() => store.WriteBatch(() =>
            {
                store.SetInt("a", 10);
                // Comes after a has been changed to 10, so undoing the wipe must bring back the 1
                // from before the batch.
                store.DeleteAll();
                store.SetInt("c", 3);
                throw new TimeoutException();
            }));

            Assert.Equal(1, store.GetInt("a"));
            Assert.Equal("two", store.GetString("b"));
            Assert.False(store.HasKey("c"));
        }

        Assert.Equal(["a", "b"], StoreFile.CommittedKeys(_folder.DatabasePath));
    }

    [Fact]
    public void CaughtNestedFailureDropsOnlyTheNestedWrites()
    {
        using (var store = PreferenceStore.Open(_folder.Path))
        {
            store.SetInt("shared", 1);

            store.WriteBatch(() =>
            {
                store.SetInt("outer", 1);
                // The exception is caught inside the outer batch, so only the inner one fails and
                // the outer one carries on to commit.
                try
                {
                    store.WriteBatch(() =>
                    {
                        store.SetInt("inner", 2);
                        store.SetInt("shared", 2);
                        // Deletes a key the outer batch has written but not committed; the inner
                        // undo has to restore that pending write.
                        store.DeleteKey("outer");
                        throw new FormatException();
                    });
                }
                catch (FormatException)
                {
                }

                Assert.False(store.HasKey("inner"));
                Assert.Equal(1, store.GetInt("shared"));
                // The outer batch must still accept writes after an inner failure.
                store.SetInt("after", 3);
            });
        }

        using var reopened = PreferenceStore.Open(_folder.Path);
        Assert.Equal(1, reopened.GetInt("outer"));
        Assert.Equal(1, reopened.GetInt("shared"));
        Assert.Equal(3, reopened.GetInt("after"));
        Assert.False(reopened.HasKey("inner"));
    }

    [Fact]
    public async Task OtherThreadsDoNotWriteIntoABatch()
    {
        using var store = PreferenceStore.Open(_folder.Path);
        // Started inside the batch but awaited after it, because the task cannot finish while the
        // batch is open.
        Task? otherWriter = null;

        Assert.Throws<InvalidOperationException>(() => store.WriteBatch(() =>
        {
            store.SetInt("batch", 1);
            otherWriter = Task.Run(() => store.SetInt("other", 2));
            // Give the other thread time to try; it has to wait for the batch rather than join it.
            Assert.False(otherWriter.Wait(TimeSpan.FromMilliseconds(300)));
            throw new InvalidOperationException();
        }));

        // The failed batch has let go by now, so the waiting write can finish. The limit turns a
        // stuck writer into a failure instead of a hang.
        await otherWriter!.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.False(store.HasKey("batch"));
        // The other thread's write was never part of the batch, so the rollback must not take it
        // away.
        Assert.Equal(2, store.GetInt("other"));
        Assert.Equal(["other"], StoreFile.CommittedKeys(_folder.DatabasePath));
    }
}
