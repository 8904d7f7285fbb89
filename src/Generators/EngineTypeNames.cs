namespace SchoolDay.Generators;

/// <summary>The engine's types that decide which classes are scene classes and which of their members scene data
/// sets, by metadata name.</summary>
internal static class EngineTypeNames
{
    public const string DataAttribute = "SchoolDay.Platform.Data.SceneDataAttribute";
    public const string Component = "SchoolDay.Platform.Scenes.Component";
    public const string Asset = "SchoolDay.Platform.Data.IAsset";
    public const string RecordAttribute = "SchoolDay.Platform.Data.SceneRecordAttribute";
    public const string SettingsAttribute = "SchoolDay.Platform.Data.SceneSettingsAttribute";
    public const string FieldAttribute = "SchoolDay.Platform.Data.SceneFieldAttribute";
}
