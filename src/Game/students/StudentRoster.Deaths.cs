/*
 * Keeps the number that DeathsVersion returns, comparing each student's tag with the one recorded
 * at the same index in wereDead.
 */
using SchoolDay.Game.Core;

namespace SchoolDay.Game.Students;

// Which of the scene's students are tagged "Dead", looked at once a frame for all the students' eyes.
internal sealed partial class StudentRoster
{
    readonly List<SceneObject> students = [];
    readonly List<bool> wereDead = [];
    long deathsFrame = -1;
    int studentsFoundAt = -1;
    int deathsVersion;

    void CountDeaths(Scene scene, long now)
    {
        if (now == deathsFrame) return;
        deathsFrame = now;
        if (scene.Objects.Count != studentsFoundAt) FindStudents(scene);
        for (int i = 0; i < students.Count; i++)
        {
            bool dead = students[i].Tag == Tags.Dead;
            // Either direction counts: gaining or losing the tag each adds 1, so two deaths in one
            // frame add 2.
            if (dead == wereDead[i]) continue;
            wereDead[i] = dead;
            deathsVersion++;
        }
    }

    void FindStudents(Scene scene)
    {
        var objects = scene.Objects;
        studentsFoundAt = objects.Count;
        students.Clear();
        wereDead.Clear();
        for (int i = 0; i < objects.Count; i++)
        {
            if (!IsStudent(objects[i])) continue;
            students.Add(objects[i]);
            wereDead.Add(objects[i].Tag == Tags.Dead);
        }
        // The new wereDead already holds the current tags, so the loop in CountDeaths would miss a
        // change that came with the rebuild.
        deathsVersion++;
    }
}
