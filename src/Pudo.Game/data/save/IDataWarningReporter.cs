namespace Pudo.Game.Data;

/// <summary>
/// Where the save store reports that a copy could not be read or written ("DataLoadWarning",
/// "DataSaveWarning", each with its "state" text); the analytics hub sets itself on the host as
/// this service. The store logs every warning whether or not one is set.
/// </summary>
public interface IDataWarningReporter
{
    void ReportDataWarning(string eventName, string state);
}
