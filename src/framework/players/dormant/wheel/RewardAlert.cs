using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.GameCore.Features.LuckyWheel;

/// <summary>Tells of a prize of the lucky wheel.</summary>
public sealed class RewardAlert : Alert;
