using System.Runtime.InteropServices;

namespace SchoolDay.Desktop.Tests.Support;

/// <summary>A test of the Linux x86-64 build, which only such a machine can run; skipped, saying why, elsewhere.</summary>
public sealed class LinuxX64FactAttribute : FactAttribute
{
    public LinuxX64FactAttribute()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.OSArchitecture != Architecture.X64)
            Skip = "the linux-x64 build runs only on Linux x86-64";
    }
}
