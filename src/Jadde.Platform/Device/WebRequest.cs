using Jadde.Platform.Engine;

namespace Jadde.Platform.Device;

/// <summary>
/// A GET request for a text, for a routine to wait on (<c>yield return new WaitUntil(() => request.isDone)</c>).
/// The host's <see cref="IWebRequestHandler"/> carries it out and judges the address; without one (the
/// desktop game has no use for the network) every request fails at once.
/// </summary>
public sealed class WebRequest
{
    private WebRequest(string address) => this.address = address;

    public string address { get; }

    public bool isDone { get; private set; }

    /// <summary>Why the request failed, or null when it succeeded.</summary>
    public string? error { get; private set; }

    /// <summary>The response body; empty when the request failed.</summary>
    public string text { get; private set; } = "";

    public static WebRequest Get(string? address)
    {
        var request = new WebRequest(address ?? "");
        if (GameHost.RequireCurrent().GetService<IWebRequestHandler>() is { } handler) handler.Send(request);
        else request.Fail("this build makes no web requests");
        return request;
    }

    public void Complete(string body)
    {
        if (isDone) return;
        text = body ?? "";
        isDone = true;
    }

    public void Fail(string reason)
    {
        if (isDone) return;
        error = reason;
        isDone = true;
    }
}

/// <summary>Carries out web requests for a host, answering each with <see cref="WebRequest.Complete"/> or <see cref="WebRequest.Fail"/>.</summary>
public interface IWebRequestHandler
{
    void Send(WebRequest request);
}
