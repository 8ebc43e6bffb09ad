/*
 * Forwards link events to URLTrigger: text goes through Execute, which accepts bare commands or
 * markup, while ids go through the link table, and a target that is no Widget reaches the command
 * as null.
 */
namespace QKHF;

// How both modules reach the link executor. The object is the widget that was clicked, or null.

[Event(EventNames.URLTrigger_Execute)]
public sealed class URLTrigger_URLTrigger_Execute : AEvent<string?, object?>
{
    public override void Run(string? url, object? target) => URLTrigger.Execute(url, target);
}

[Event(EventNames.URLTrigger_ExecuteAction)]
public sealed class URLTrigger_URLTrigger_Execute_Action : AEvent<string?, object?, Action?>
{
    public override void Run(string? url, object? target, Action? action) => URLTrigger.Execute(url, target, action);
}

[Event(EventNames.URLTrigger_ExecuteId)]
public sealed class URLTrigger_URLTrigger_ExecuteId : AEvent<int, object?>
{
    /// <summary>
    /// An unknown id, or a row without an href, ends before auto-play is stopped.
    /// </summary>
    public override void Run(int linkId, object? target) => URLTrigger.Linkfun(linkId, target);
}

[Event(EventNames.URLTrigger_ExecuteIdAction)]
public sealed class URLTrigger_URLTrigger_ExecuteIdAction : AEvent<int, object?, Action?>
{
    public override void Run(int linkId, object? target, Action? action) => URLTrigger.Linkfun(linkId, target, action);
}

[Event(EventNames.URLTrigger_RepeatLastUrl)]
public sealed class URLTrigger_RepeatLastUrl : AEvent
{
    /// <summary>
    /// The stored command is cleared after it runs, so a second event does nothing until another is
    /// stored.
    /// </summary>
    public override void Run() => URLTrigger.RepeatLastAutoUrl();
}
