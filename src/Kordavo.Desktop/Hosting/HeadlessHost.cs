using Kordavo.Engine;

namespace Kordavo.Desktop.Hosting;

/// <summary>The game without a window or sound: same scenes and rules, fixed steps, as fast as the machine runs.</summary>
public static class HeadlessHost
{
    public static int Run(GameSession session)
    {
        Screen.width = 540;
        Screen.height = 960;
        if (!session.Start()) return 2;
        var reported = false;
        while (session.Running)
        {
            session.Frame(session.Options.FixedDelta);
            if (session.ScreenshotsDue.Count > 0 && !reported)
            {
                Log.Write("Screenshots need a window; none are written in headless mode.");
                reported = true;
            }
        }
        return 0;
    }
}
