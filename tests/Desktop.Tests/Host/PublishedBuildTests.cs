/*
 * Builds the Linux archive with the repository's publish script, unpacks it and starts the game
 * from an unrelated folder. Publish and Unpack run with the normal environment, because building
 * needs the SDK; the two game runs get the reduced one from WithoutTheSdk. All files stay in the
 * temporary folder, in dist, player and elsewhere.
 */
using System.Reflection;
using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Host;

/// <summary>
/// The build a player downloads: scripts/publish's Linux archive, unpacked somewhere else, runs with no .NET SDK
/// to be found. (The other systems' archives are made the same way but cannot be run here.)
/// </summary>
public sealed class PublishedBuildTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The path is read from metadata in the test assembly. Single throws if the SourceRoot entry
    /// is missing or given twice.
    /// </summary>
    static string SourceRoot => typeof(PublishedBuildTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "SourceRoot").Value!;

    [LinuxX64Fact]
    public void The_linux_archive_starts_headless_from_another_folder_without_the_SDK()
    {
        string game = Unpack(Publish());
        foreach (string part in (string[])["schoolday", "libraylib.so", "assets/scenes/build.json", "assets/fonts/DejaVuSans.ttf",
                     "schoolday.desktop", "schoolday.png", "install-desktop-entry"])
            Assert.True(File.Exists(Path.Combine(game, part)), $"the archive has no {part}");
        var icon = PngImage.Read(Path.Combine(game, "schoolday.png"));
        Assert.Equal((256, 256), (icon.Width, icon.Height));

        // The working folder holds neither assets nor libraries, so the game has to find its files
        // from its own location.
        string elsewhere = Directory.CreateDirectory(folder.File("elsewhere")).FullName;
        var run = Schoolday.Start(Path.Combine(game, "schoolday"), ["--headless", "--frames", "60", "--strict"], elsewhere, WithoutTheSdk());
        Assert.True(run.ExitCode == 0, run.ToString());
        var version = Schoolday.Start(Path.Combine(game, "schoolday"), ["--version"], elsewhere, WithoutTheSdk());
        Assert.Matches(@"^schoolday \d+\.\d+\.\d+\n$", version.Output);
    }

    string Publish()
    {
        string dist = folder.File("dist");
        var publish = Schoolday.Start("bash", [Path.Combine(SourceRoot, "scripts", "publish"), "--out", dist, "linux-x64"], SourceRoot);
        Assert.True(publish.ExitCode == 0, publish.ToString());
        // The wildcard stands for the version. Single fails the test if the script made no
        // matching archive or more than one.
        return Directory.GetFiles(dist, "schoolday-*-linux-x64.tar.gz").Single();
    }

    string Unpack(string archive)
    {
        string player = Directory.CreateDirectory(folder.File("player")).FullName;
        var tar = Schoolday.Start("tar", ["-xzf", archive, "-C", player], player);
        Assert.True(tar.ExitCode == 0, tar.ToString());
        // The archive must unpack to exactly one top folder, which is returned as the game's
        // folder.
        return Directory.GetDirectories(player).Single();
    }

    // Every folder of PATH that holds a dotnet is left out, and nothing says where a runtime would be.
    static Dictionary<string, string> WithoutTheSdk()
    {
        // A folder such as /usr/bin is dropped whole if it holds dotnet, along with its other
        // tools. Empty entries go too, since on Linux they mean the current folder.
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Where(entry => entry.Length > 0 && !File.Exists(Path.Combine(entry, "dotnet")));
        var environment = new Dictionary<string, string> { ["PATH"] = string.Join(':', path) };
        // These variables can point a program to an installed runtime or SDK even when PATH does
        // not.
        foreach (string variable in (string[])["DOTNET_ROOT", "DOTNET_ROOT_X64", "DOTNET_HOST_PATH", "MSBuildExtensionsPath", "MSBUILD_EXE_PATH"])
            environment[variable] = "";
        return environment;
    }
}
