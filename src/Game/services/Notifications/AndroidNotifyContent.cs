/// <summary>One notification registered but not yet handed to the device.</summary>
public sealed class AndroidNotifyContent(int delaySeconds, string title, string content, string ticker)
{
    public int delaySeconds = delaySeconds;
    public string title = title;
    public string content = content;
    public string ticker = ticker;
}
