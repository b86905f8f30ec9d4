namespace Vornix.Game.Dialogue;

/// <summary>An arithmetic step of two whole numbers.</summary>
public enum OperationMethod { Set = 0, Add = 1, Subtract = 2, Multiply = 3, Divide = 4 }

/// <summary>Applying and writing the steps.</summary>
public static class OperationMethodExtensions
{
    /// <summary>A op B; division goes toward zero and a zero divisor gives 0.</summary>
    public static int Apply(this OperationMethod operation, int a, int b) => operation switch
    {
        OperationMethod.Set => b,
        OperationMethod.Add => a + b,
        OperationMethod.Subtract => a - b,
        OperationMethod.Multiply => a * b,
        OperationMethod.Divide => b == 0 ? 0 : unchecked((int)((long)a / b)),
        _ => throw new ArgumentOutOfRangeException(nameof(operation), operation, null),
    };

    public static string Text(this OperationMethod operation) => operation switch
    {
        OperationMethod.Set => " = ",
        OperationMethod.Add => " += ",
        OperationMethod.Subtract => " -= ",
        OperationMethod.Multiply => " *= ",
        OperationMethod.Divide => " /= ",
        _ => " ? ",
    };
}
