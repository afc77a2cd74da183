using System.Globalization;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Libs.JsonNet;

/// <summary>Typed readers for optional members of a JSON object.</summary>
public static class JsonNetExtensions
{
    /// <summary>The value as a boolean, number or text (nullable or not); the default when the token is absent or null.</summary>
    public static T ValueOrDefault<T>(this JsonData? token, T defaultValue = default!)
    {
        if (token is not { HasValue: true })
            return defaultValue;

        var type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        object value = Type.GetTypeCode(type) switch
        {
            TypeCode.String => token.AsString,
            TypeCode.Boolean => token.AsBool,
            TypeCode.Single or TypeCode.Double or TypeCode.Decimal => token.AsDouble,
            _ => token.AsLong,
        };
        return (T)Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }

    /// <summary>The member that the token names, in any letter case or by its number; the default for any other text.</summary>
    public static TEnum EnumValueOrDefault<TEnum>(this JsonData? token, TEnum defaultValue = default) where TEnum : struct, Enum =>
        Enum.TryParse(token?.AsString, ignoreCase: true, out TEnum member) ? member : defaultValue;
}
