/*
 * Words exceptions for a missing dependency and a negative value. Type names come from the type
 * parameters, so renaming a type also changes the message.
 */
using System.Globalization;

namespace Vexo.Tools;

public static partial class VexoTools
{
    public static class ExceptionTools
    {
        /// <summary>Builders of the toolkit's recurring errors; the caller raises what they return.</summary>
        public static class Templates
        {
            public static Exception MissingDependacny<TRequired, TRequiring>(string objectName) =>
                new("A type of " + typeof(TRequired).Name.Enclose() + " is required by " + typeof(TRequiring).Name.Enclose() + " on object " + objectName.Enclose());

            /// <summary>
            /// The invariant culture keeps -1.5 written with a point on machines whose culture uses
            /// a comma.
            /// </summary>
            public static ArgumentOutOfRangeException NegativeValue<TOwner>(string valueName, object value) =>
                new(valueName, typeof(TOwner).Name + "'s " + valueName + " cannot be set to the negative value of " + Convert.ToString(value, CultureInfo.InvariantCulture));
        }
    }
}
