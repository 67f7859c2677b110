/*
 * Checks that a LogCapture collects the lines passed to Log.Write, copying them out before the
 * capture is disposed.
 */
using Kordavo.Engine;

namespace Kordavo.Engine.Tests;

public class LogTests
{
    [Fact]
    public void A_capture_sees_lines_written_while_it_lives_and_none_after()
    {
        string[] seen;
        using (var capture = new LogCapture())
        {
            Log.Write("CONNECTED");
            seen = capture.Lines.ToArray();
        }
        Log.Write("after");
        Assert.Equal(new[] { "CONNECTED" }, seen);
    }
}
