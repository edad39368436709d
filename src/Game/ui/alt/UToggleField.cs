/// <summary>
/// Marks a designer field that the authoring tools show only while a switch or an enum field
/// has a given value; <see cref="flagofShow"/> says which form it is.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class UToggleField : Attribute
{
    public string flagofShow = "";
    public string name = "";
    public bool isTrue;
    public string[] names = [];
    public bool[] isTrues = [];
    public string ename = "";
    public int evalue;
    public string newename = "";
    public int[] evalues = [];

    /// <summary>Shown while the bool field <paramref name="name"/> is <paramref name="isTrue"/>.</summary>
    public UToggleField(string name, bool isTrue)
    {
        flagofShow = "bool";
        this.name = name;
        this.isTrue = isTrue;
    }

    /// <summary>Shown while each of the comma-separated bool fields has its value.</summary>
    public UToggleField(string names, bool[] isTrues)
    {
        flagofShow = "bools";
        this.names = names.Split(',');
        this.isTrues = isTrues;
    }

    /// <summary>Shown while the enum field is (or, with <paramref name="CheckIs"/> false, is not) the value.</summary>
    public UToggleField(string ename, int evalue, bool CheckIs)
    {
        flagofShow = CheckIs ? "enum_True" : "enum_False";
        this.ename = ename;
        this.evalue = evalue;
    }

    /// <summary>Shown while the enum field is (or is not) one of the values.</summary>
    public UToggleField(string newename, int[] evalues, bool CheckIs)
    {
        flagofShow = CheckIs ? "enums_True" : "enums_False";
        this.newename = newename;
        this.evalues = evalues;
    }
}
