/*
 * Checks that the host's pause and quit notices save the store without a call to Save, while
 * losing focus alone does not. Each row sets a value, steps the host once, raises its notice and
 * looks for the file.
 */
using Capsules.Framework.Store;
using Capsules.Framework.Tests.Doubles;

namespace Capsules.Framework.Tests.Store;

public sealed class StoreListenerTests : StoreTestBase
{
    [Theory]
    [InlineData("background", true)]
    [InlineData("focus lost without pause", false)]
    [InlineData("quit", true)]
    public void The_store_is_saved_on_quit_and_on_going_to_the_background(string notice, bool saves)
    {
        using var run = fx.StartRun();
        XPrefsStore.SetInt("n", 5);
        run.Step();
        switch (notice)
        {
            case "background": run.RaisePause(true); run.RaiseFocus(false); break;
            case "focus lost without pause": run.RaiseFocus(false); break;
            case "quit": run.RaiseQuit(); break;
        }
        // The directory starts out empty, so a file here can only come from the notice.
        Assert.Equal(saves, File.Exists(fx.FilePath));
    }
}
