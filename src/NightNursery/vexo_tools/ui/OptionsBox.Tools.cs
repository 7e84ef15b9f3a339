namespace Vexo.Tools;

public partial class OptionsBox
{
    /// <summary>Fills option boxes from arrays, lists and enumerations.</summary>
    public static class Tools
    {
        public static void SetFromArray(OptionsBox box, string[] texts, int value) => SetFromList(box, texts, value, text => text);

        public static void SetFromList<T>(OptionsBox box, IList<T> list, int value, Func<T, string> nameGetter)
        {
            box.options.Clear();
            var names = new List<string>(list.Count);
            foreach (var item in list)
            {
                names.Add(nameGetter(item));
            }

            box.options = names;
            box.SetValue(value);
        }

        public static void SetFromEnum<T>(OptionsBox box, T value)
            where T : struct, Enum => SetFromEnum(box, value, member => member.ToString());

        /// <summary>The index is set as soon as the chosen member is appended, so its event sees the list only that far.</summary>
        public static void SetFromEnum<T>(OptionsBox box, T value, Func<T, string> nameGetter)
            where T : struct, Enum
        {
            box.options.Clear();
            var count = VexoTools.Enum.GetLength<T>();
            for (var i = 0; i < count; i++)
            {
                var member = VexoTools.Enum.FromIndex<T>(i);
                box.options.Add(nameGetter(member));
                if (EqualityComparer<T>.Default.Equals(member, value))
                {
                    box.SetValue(i);
                }
            }

            box.UpdateText();
        }
    }
}
