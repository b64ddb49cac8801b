namespace Vellmark.Engine.Ui;

/// <summary>A button that a click switches on and off.</summary>
public class Toggle : Button
{
    bool isOn;

    public Toggle() => Clicked += () => IsOn = !IsOn || IsExclusive;

    public event Action<bool>? ValueChanged;

    /// <summary>Switching it on switches off the other exclusive toggles of the same parent, and a click never switches it off.</summary>
    public bool IsExclusive { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            if (value && IsExclusive)
            {
                foreach (var sibling in Node.Parent?.Children ?? [])
                {
                    if (sibling != Node && sibling.Get<Toggle>() is { IsExclusive: true } other)
                        other.IsOn = false;
                }
            }
            ValueChanged?.Invoke(value);
        }
    }

    public void SetWithoutNotify(bool value) => isOn = value;
}
