namespace Kolbex.Core.Ui;

/// <summary>Wraps the first exception a widget's listener threw, after the remaining listeners have run.</summary>
public sealed class UiListenerException : Exception
{
    public UiListenerException(Exception inner) : base($"a UI listener failed: {inner.Message}", inner) { }
}
