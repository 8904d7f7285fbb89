namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>What a recipe is drawn with: the seed of its noise and details, a frequency factor and its length.</summary>
internal readonly record struct RecipeSettings(int Seed, float Pitch, float Seconds);
