namespace Velloran.Quorin;

/// <summary>Holds a jackpot answer; nothing in the game uses it.</summary>
public sealed class JackpotModel
{
    private SampleJackpotResponse? _sampleJackpotResponse;

    public JackpotModel()
    {
    }

    public JackpotModel(SampleJackpotResponse? data) => UpdateData(data);

    public bool IsEmpty => _sampleJackpotResponse is null;

    public void UpdateData(SampleJackpotResponse? data)
    {
        if (data is not null) _sampleJackpotResponse = data;
    }
}
