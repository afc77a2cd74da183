using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Vorlane.Clans.Settings;

namespace Vorlane.Clans.Networking;

/// <summary>
/// The clans server's commands. Each checks its callback and arguments, is sent at once and never retried, and answers on the
/// main thread; answers may arrive in any order. The connection's own failures are -1.
/// </summary>
public sealed partial class ServerConnection : IConnectionDataProvider
{
    private const string NoRequiredData = "No required data";
    private const string IncorrectInputData = "Incorrect input data";
    private const string ParseError = "Parse server answer error";

    private readonly ClanFullSettings settings;
    private readonly Func<long> clock;
    private string playerKey = "";

    /// <param name="clock">Unix seconds, by the clock that the server has checked.</param>
    public ServerConnection(ClanFullSettings settings, Func<long> clock)
    {
        this.settings = settings;
        this.clock = clock;
        Behaviour = new ConnectionBehaviour(this);
        var host = new SceneObject("~~ClanServer") { Active = false };
        Scenes.Keep(host).Add(Behaviour);
        host.Active = true;
    }

    public ConnectionBehaviour Behaviour { get; }

    public string Server => settings.Parameters.Server;

    public string Secret => settings.Configuration.Secret;

    public string PlayerKey => playerKey;

    public string ApiVersion => settings.Configuration.ServerApiVersion;

    public long Time => clock();

    /// <summary>Kept only; the connection never reads it.</summary>
    public IState? State { get; set; }

    /// <summary>Once, when the game connects.</summary>
    public void PlayerKeyAcquired(string? key) => playerKey = key ?? "";

    private static string Decimal(long number) => number.ToString(CultureInfo.InvariantCulture);

    private static void Require(Delegate? onSuccess)
    {
        if (onSuccess is null)
            throw new ArgumentNullException(nameof(onSuccess), "onSuccess block is \"null\"");
    }

    /// <summary>
    /// What every command checks before it sends anything: a missing success callback is a programming error, and missing input fails
    /// with -1 and the message. True when the command must stop there.
    /// </summary>
    private static bool Lacks(Delegate? onSuccess, FailBlock? onFail, bool lacking, string message)
    {
        Require(onSuccess);
        if (lacking)
            onFail.SafeInvoke(-1, message);
        return lacking;
    }

    /// <summary>As <see cref="Lacks(Delegate?, FailBlock?, bool, string)"/>, for texts that must not be empty.</summary>
    private static bool LacksText(Delegate? onSuccess, FailBlock? onFail, [NotNullWhen(false)] string? text, string message) =>
        Lacks(onSuccess, onFail, string.IsNullOrEmpty(text), message);

    /// <inheritdoc cref="LacksText(Delegate?, FailBlock?, string?, string)"/>
    private static bool LacksText(
        Delegate? onSuccess, FailBlock? onFail, [NotNullWhen(false)] string? first, [NotNullWhen(false)] string? second, string message) =>
        Lacks(onSuccess, onFail, string.IsNullOrEmpty(first) || string.IsNullOrEmpty(second), message);

    /// <inheritdoc cref="Lacks(Delegate?, FailBlock?, bool, string)"/>
    private static bool Lacks<T>(Delegate? onSuccess, FailBlock? onFail, [NotNullWhen(false)] T? value, string message) =>
        Lacks(onSuccess, onFail, value is null, message);

    /// <inheritdoc cref="Lacks(Delegate?, FailBlock?, bool, string)"/>
    private static bool Lacks<T1, T2>(
        Delegate? onSuccess, FailBlock? onFail, [NotNullWhen(false)] T1? first, [NotNullWhen(false)] T2? second, string message) =>
        Lacks(onSuccess, onFail, first is null || second is null, message);

    /// <inheritdoc cref="Lacks(Delegate?, FailBlock?, bool, string)"/>
    private static bool Lacks<T1, T2, T3>(
        Delegate? onSuccess, FailBlock? onFail, [NotNullWhen(false)] T1? first, [NotNullWhen(false)] T2? second, [NotNullWhen(false)] T3? third,
        string message) =>
        Lacks(onSuccess, onFail, first is null || second is null || third is null, message);

    /// <summary>A conversion that returns nothing fails with -1, when the command was given a failure callback.</summary>
    private ClanRequest Command<T>(string path, Func<JsonData, T?> convert, Block<T> onSuccess, FailBlock? onFail, JsonData? gameData = null)
        where T : class => Behaviour.NewRequest(path, response =>
    {
        if (convert(response) is { } result)
            onSuccess(result);
        else
            onFail.SafeInvoke(-1, ParseError);
    }, onFail, gameData);

    /// <summary>A flag answer always reaches the success callback; the caller reads the flag.</summary>
    private ClanRequest Flag(string path, string key, Block<Model.NetworkSuccessAnswer> onSuccess, FailBlock? onFail, JsonData? gameData = null) =>
        Command(path, response => response[key].Node is { } node && node.GetValueKind() is System.Text.Json.JsonValueKind.True
            ? Model.NetworkSuccessAnswer.Success
            : Model.NetworkSuccessAnswer.NotSuccess, onSuccess, onFail, gameData);

    private void Signed(ClanRequest request, string keyMaterial)
    {
        Behaviour.AddKeyToRequest(keyMaterial, request);
        Send(request);
    }

    private void PlayerSigned(ClanRequest request, string keyMaterial)
    {
        Behaviour.AddPlayerKeyToRequest(keyMaterial, request);
        Send(request);
    }

    private void Send(ClanRequest request)
    {
        Behaviour.AddDefaultKeys(request);
        Behaviour.Send(request);
    }
}
