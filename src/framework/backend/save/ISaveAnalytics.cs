namespace Vorlane.GameCore.Features.Save;

/// <summary>What the save reports. The first feature that implements this hears it; without one nothing is reported.</summary>
public interface ISaveAnalytics
{
    void ReportSelectedSave(bool cloudSaveIsSelect);
}
