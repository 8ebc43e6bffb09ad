/// <summary>What every gift-card record holds.</summary>
public class cards_data
{
    public uint funcpar;
    public uint tp;
    public int btn_state;
}
