using SchoolDay.Platform.Data;

namespace SchoolDay.Game.Students;

/// <summary>A student's schedule walks to as many waypoints (and, for the rival, places) as it reads; a scene
/// that gives fewer leaves the student standing all day, so <c>--check</c> says which array is short.</summary>
public sealed class StudentSchedulePass : ILintPass
{
    public void Check(LintBuild build)
    {
        foreach (var (at, student) in build.ComponentsOf<StudentMain>())
            foreach (var (field, given, needed) in student.ScheduleEntries())
                if (given < needed)
                    build.Report(at, field, $"the schedule of student {student.StudentID} reads {needed} entries of {field}; the scene gives {given}");
    }
}
