using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Save;

/// <summary>Something that writes itself into the save document.</summary>
public interface IEncodable
{
    JsonData ToJson();
}

/// <summary>Something that reads itself from the save document.</summary>
public interface IDecodable
{
    void FromJson(JsonData node);
}

public interface ICodable : IEncodable, IDecodable;
