namespace Vorlane.Utils;

/// <summary>Keeps a scene object for the life of the process.</summary>
public static class SceneSurvivalUtils
{
    public static void MarkToSurviveSceneChanges(SceneObject survivor)
    {
        // One that already survives with its parent must stay under that parent.
        if (survivor.Scene != Scenes.Persistent)
            Scenes.Keep(survivor);
    }

    public static void SurviveSceneChanges(this SceneObject survivor) => MarkToSurviveSceneChanges(survivor);
}
