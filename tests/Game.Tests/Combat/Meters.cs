using SchoolDay.Platform.Animation;
using SchoolDay.Testing;
using static SchoolDay.Game.Tests.Combat.CombatScene;

namespace SchoolDay.Game.Tests.Combat;

/// <summary>The player with her two meters and their labels.</summary>
internal static class Meters
{
    public static TestGame Open(string sanity = "") => CombatScene.Open([
        Sakura(Vector3.Zero, components: $$"""
            "Sanity": {"_text": "#sanityText"{{sanity}} }, "Reputation": {"NumberText": "#reputationText"}
            """),
        """{"id": "sanityText", "name": "SanityText", "components": {"TextLabel": {}}}""",
        """{"id": "reputationText", "name": "ReputationText", "components": {"TextLabel": {}}}"""]);

    /// <summary>Plays a clip on the player as a kill would, so that sanity drains.</summary>
    public static void PlayKillClip(TestGame game, string clip)
    {
        var clips = game.Get<ClipPlayer>("Sakura");
        clips.Enabled = true;
        clips.Play(clip);
    }
}
