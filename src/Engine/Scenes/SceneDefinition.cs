namespace ZigzagKick.Engine.Scenes;

/// <summary>An entry of the build list: a scene name and the builder that fills it.</summary>
public sealed record SceneDefinition(string Name, Action<GameHost> Build);
