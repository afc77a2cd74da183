namespace Vorlane.Server.Protocol;

/// <summary>Puts together the parameters of a query from several objects.</summary>
internal static class Parameters
{
    public static DynamicParameters Also(this DynamicParameters parameters, object more)
    {
        parameters.AddDynamicParams(more);
        return parameters;
    }
}
