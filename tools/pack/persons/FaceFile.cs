/*
 * Turns a face.yaml into a Face with YamlDotNet, where Values reads the numbers, sides and colours
 * and whatever is left out keeps the default of its record. A value that Values refuses and a
 * mistake that YamlDotNet finds both arrive in Read as a YamlException, which becomes an error at
 * its line of the source.
 */
using System.Globalization;
using SkiaSharp;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Vorlane.Pack;

/// <summary>Reads a face.yaml, and names the line of anything in it that is wrong.</summary>
internal static class FaceFile
{
    public static Face Read(SourceFile file)
    {
        // YamlDotNet gives null for an empty document, not a Face with its defaults.
        if (Entry.Read(file).Fields.Count == 0)
            return new Face();

        // Unknown keys throw unless the builder is told to ignore them, so a misspelt name is
        // reported and not silently dropped.
        var reader = new DeserializerBuilder()
            .WithNamingConvention(CamelCaseNamingConvention.Instance)
            .WithEnforceNullability()
            .WithTypeConverter(new Values())
            .Build();
        try
        {
            return reader.Deserialize<Face>(file.ReadText());
        }
        catch (YamlException error)
        {
            throw file.At((int)error.Start.Line).Error(error is BadValueException
                ? error.Message
                : $"check the names against docs/drawing-persons.md: {error.Message}");
        }
    }

    /// <summary>
    /// A type of its own lets Read show the message as it is, without the hint about names.
    /// </summary>
    private sealed class BadValueException(Scalar value, string wanted)
        : YamlException(value.Start, value.End, $"write {wanted} in place of '{value.Value}'");

    private sealed class Values : IYamlTypeConverter
    {
        public bool Accepts(Type type) =>
            type == typeof(float) || type == typeof(Side) || type == typeof(SKColor) || type == typeof(SKColor?);

        public object ReadYaml(IParser parser, Type type, ObjectDeserializer rootDeserializer)
        {
            var value = parser.Consume<Scalar>();
            return type == typeof(float) ? Number(value) : type == typeof(Side) ? Direction(value) : Colour(value);
        }

        public void WriteYaml(IEmitter emitter, object? value, Type type, ObjectSerializer serializer) =>
            throw new NotSupportedException("Faces are only read.");

        /// <summary>
        /// The invariant culture reads "1.1" alike on every machine. Infinity and NaN parse as
        /// floats too, as does "1e99", which overflows to infinity, so they are refused separately.
        /// </summary>
        private static float Number(Scalar value) =>
            float.TryParse(value.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
                ? number
                : throw new BadValueException(value, "a number such as 1.1");

        private static Side Direction(Scalar value) => value.Value switch
        {
            "left" => Side.Left,
            "right" => Side.Right,
            _ => throw new BadValueException(value, "left or right"),
        };

        /// <summary>
        /// An unquoted # after a space starts a YAML comment and leaves the value empty, hence the
        /// quotes in the message.
        /// </summary>
        private static SKColor Colour(Scalar value) =>
            SKColor.TryParse(value.Value, out var colour)
                ? colour
                : throw new BadValueException(value, "a colour in quotes, such as \"#C9776C\",");
    }
}
