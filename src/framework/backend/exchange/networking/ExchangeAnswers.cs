/*
 * Turns the exchange server's replies into typed results. ServerConnection hands each converter's
 * Convert method to a request as its success callback; the two JSON converters fill in their
 * record, and the base class takes the two callbacks. The import reply is a bare file, so its
 * converter stands apart and only checks the length.
 */
using System.Diagnostics.CodeAnalysis;
using Vorlane.GameCore.Json;
using Vorlane.GameCore.Networking;

namespace Vorlane.GameCore.Features.SaveExchange.Networking;

/// <summary>Whether support is waiting for this player's save.</summary>
internal sealed record AwaitingExportData(bool RequiresExport);

/// <summary>
/// The numbers come from the server's reply, so the order matters: Error is 0, NewState 1 and
/// Overwritten 2.
/// </summary>
internal enum ExportSaveStatus
{
    Error,
    NewState,
    Overwritten,
}

internal sealed record ExportSaveResult(ExportSaveStatus Status);

internal sealed class AwaitingExportDataConverter(Block<AwaitingExportData> onConvert, FailBlock? onFail)
    : DataConverter<AwaitingExportData>(onConvert, onFail)
{
    protected override bool Convert([NotNullWhen(true)] ref AwaitingExportData? instance, JsonData data)
    {
        instance = new AwaitingExportData(data["need_save"].AsBool);
        return true;
    }
}

internal sealed class ExportSaveResultConverter(Block<ExportSaveResult> onConvert, FailBlock? onFail)
    : DataConverter<ExportSaveResult>(onConvert, onFail)
{
    protected override bool Convert([NotNullWhen(true)] ref ExportSaveResult? instance, JsonData data)
    {
        // A missing status reads as 0, which is Error, so a reply without one is not taken for a
        // stored save.
        instance = new ExportSaveResult((ExportSaveStatus)data["status"].AsInt);
        return true;
    }
}

internal sealed class ImportSaveResultConverter(Block<byte[]> onConvert, FailBlock? onFail)
{
    public void Convert(byte[] archive)
    {
        // A reply without content is turned into a failure here, so the success callback gets at
        // least one byte.
        if (archive.Length > 0)
            onConvert(archive);
        else
            onFail.SafeInvoke(-1, "empty file received");
    }
}
