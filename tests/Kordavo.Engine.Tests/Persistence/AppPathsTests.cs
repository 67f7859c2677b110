/*
 * Checks how AppPaths.Resolve picks the data and config folders on Linux from an explicit data
 * folder, the XDG variables and the home folder, with the environment passed in as a function so
 * that the real one is not touched.
 */
namespace Kordavo.Engine.Tests.Persistence;

public class AppPathsTests
{
    [Theory]
    [InlineData(null, null, null, "/home/ana/.local/share/kordavo", "/home/ana/.config/kordavo")]
    [InlineData(null, "/xdg/data", "/xdg/config", "/xdg/data/kordavo", "/xdg/config/kordavo")]
    [InlineData(null, "relative/data", "", "/home/ana/.local/share/kordavo", "/home/ana/.config/kordavo")]
    [InlineData("/games/kordavo-test", "/xdg/data", "/xdg/config", "/games/kordavo-test", "/games/kordavo-test/config")]
    public void Linux_folders_follow_XDG_unless_a_data_dir_is_given(string? dataDir, string? xdgData, string? xdgConfig, string data, string config)
    {
        if (!OperatingSystem.IsLinux()) return;
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdgData, "XDG_CONFIG_HOME" => xdgConfig, _ => null };
        var folders = AppPaths.Resolve(dataDir, Env, "/home/ana");
        Assert.Equal(data, folders.Data);
        Assert.Equal(config, folders.Config);
    }
}
