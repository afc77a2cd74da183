namespace Vorlane.Clans.Controller.Chat.Global;

/// <summary>What a landscape game shows behind its world chat: a picture, and the width-to-height ratio that keeps it undistorted.</summary>
/// <param name="LandscapeBackground">A picture's address, as <see cref="Image.Address"/> takes it.</param>
public sealed record GlobalChatConfiguration(string? LandscapeBackground, float AspectRatio);
