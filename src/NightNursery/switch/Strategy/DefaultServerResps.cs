namespace TarvoloPCC.Strategy;

/// <summary>
/// The responses used when the server's answer cannot be: one per host variant, plain JSON in the
/// server's format. Each has an empty version under review and a clean address, so falling back
/// always makes the user a white user while every strategy still gets its item.
/// </summary>
public static class DefaultServerResps
{
    public const string OpApk = """
        {
          "code": 20000,
          "msg": "成功",
          "data": {
            "msh": 1,
            "ipi": {"ip": "203.0.113.24", "reason": "R01", "asnNo": 64500, "flags": 128, "isProxy": false, "isVpn": false, "isSeaside": false, "isInCityWhite": false, "isBlack": false, "isCloud": false, "isThreat": false, "info": "示例省 示例市"},
            "avn": "",
            "ovn": "",
            "ols": 1,
            "tsh": 0,
            "stl": [
              {"gameId": 30117, "strategyType": "TIMER", "enable": 1, "intervalB": 50, "intervalW": 0, "useWhiteInterval": 0, "config": "{\"INS\":{\"ctr\":50,\"sub\":{\"FULL\":50,\"HALF\":50},\"ratio\":20},\"REWARD\":{\"ctr\":50,\"ratio\":50},\"NATIVE_INS\":{\"ctr\":55,\"sub\":{\"SELF\":0,\"TEMPLATE\":100},\"ratio\":30}}"},
              {"gameId": 30117, "strategyType": "SWITCH", "enable": 1, "intervalB": 0, "intervalW": 30, "useWhiteInterval": 1, "config": "{\"INS\":{\"ctr\":50,\"sub\":{\"FULL\":50,\"HALF\":50},\"ratio\":50},\"NATIVE_INS\":{\"ctr\":55,\"sub\":{\"SELF\":0,\"TEMPLATE\":100},\"ratio\":50}}"},
              {"gameId": 30117, "strategyType": "BANNER", "enable": 1, "intervalB": 30, "intervalW": 40, "useWhiteInterval": 1, "config": "{\"BAN\":{\"ctr\":30,\"sub\":{},\"ratio\":50},\"NATIVE_BAN\":{\"ctr\":55,\"sub\":{\"SELF\":0,\"TEMPLATE\":100},\"ratio\":50}}"},
              {"gameId": 30117, "strategyType": "ICON", "enable": 1, "intervalB": 30, "intervalW": 30, "useWhiteInterval": 0, "config": "{\"ICON\":{\"ctr\":30,\"sub\":{\"SELF\":100,\"TEMPLATE\":0},\"ratio\":100}}"},
              {"gameId": 30117, "strategyType": "NATIVE_REPOP", "enable": 1, "intervalB": 30, "intervalW": 0, "useWhiteInterval": 0, "config": "{}"},
              {"gameId": 30117, "strategyType": "NO_ADS", "enable": 1, "intervalB": 60, "intervalW": 0, "useWhiteInterval": 0, "config": "{\"FULL\":5,\"HALF\":3}"}
            ],
            "chan": "OpApk",
            "did": ""
          }
        }
        """;

    public const string OpRpk = """
        {
          "code": 20000,
          "msg": "成功",
          "data": {
            "msh": 1,
            "ipi": {"ip": "198.51.100.7", "reason": "R02", "asnNo": 64501, "flags": 128, "isProxy": false, "isVpn": false, "isSeaside": false, "isInCityWhite": false, "isBlack": false, "isCloud": false, "isThreat": false, "info": "示例省 示例县"},
            "avn": "",
            "ovn": "",
            "ols": 1,
            "tsh": 0,
            "stl": [
              {"gameId": 30452, "strategyType": "TIMER", "enable": 1, "intervalB": 50, "intervalW": 0, "useWhiteInterval": 0, "config": "{\"INS\":{\"ctr\":50,\"sub\":{\"FULL\":50,\"HALF\":50},\"ratio\":20},\"REWARD\":{\"ctr\":50,\"ratio\":50},\"NATIVE_INS\":{\"ctr\":55,\"sub\":{\"SELF\":0,\"TEMPLATE\":100},\"ratio\":30}}"},
              {"gameId": 30452, "strategyType": "SWITCH", "enable": 1, "intervalB": 0, "intervalW": 30, "useWhiteInterval": 1, "config": "{\"INS\":{\"ctr\":50,\"sub\":{\"FULL\":50,\"HALF\":50},\"ratio\":50},\"NATIVE_INS\":{\"ctr\":55,\"sub\":{\"SELF\":0,\"TEMPLATE\":100},\"ratio\":50}}"},
              {"gameId": 30452, "strategyType": "BANNER", "enable": 1, "intervalB": 30, "intervalW": 40, "useWhiteInterval": 1, "config": "{\"BAN\":{\"ctr\":30,\"sub\":{},\"ratio\":50},\"NATIVE_BAN\":{\"ctr\":55,\"sub\":{\"SELF\":100,\"TEMPLATE\":0},\"ratio\":50}}"},
              {"gameId": 30452, "strategyType": "ICON", "enable": 1, "intervalB": 30, "intervalW": 30, "useWhiteInterval": 0, "config": "{\"ICON\":{\"ctr\":30,\"sub\":{\"SELF\":100,\"TEMPLATE\":0},\"ratio\":100}}"},
              {"gameId": 30452, "strategyType": "NATIVE_REPOP", "enable": 1, "intervalB": 30, "intervalW": 0, "useWhiteInterval": 0, "config": "{}"},
              {"gameId": 30452, "strategyType": "NO_ADS", "enable": 1, "intervalB": 60, "intervalW": 0, "useWhiteInterval": 0, "config": "{\"FULL\":5,\"HALF\":3}"}
            ],
            "chan": "OpRpk",
            "did": "3f9a1c07e2b45d68,b71e04c93a2f6d15,0c5d8e2f9b1a7346"
          }
        }
        """;

    public const string VvApk = """
        {
          "code": 20000,
          "msg": "成功",
          "data": {
            "msh": 1,
            "ipi": {"ip": "192.0.2.61", "reason": "R01", "asnNo": 64502, "flags": 128, "isProxy": false, "isVpn": false, "isSeaside": false, "isInCityWhite": false, "isBlack": false, "isCloud": false, "isThreat": false, "info": "示例市 示例区"},
            "avn": "",
            "ovn": "",
            "ols": 1,
            "tsh": 0,
            "stl": [
              {"gameId": 30118, "strategyType": "TIMER", "enable": 1, "intervalB": 50, "intervalW": 0, "useWhiteInterval": 0, "config": "{\"INS\":{\"ctr\":50,\"sub\":{\"FULL\":50,\"HALF\":50},\"ratio\":20},\"REWARD\":{\"ctr\":50,\"ratio\":50},\"NATIVE_INS\":{\"ctr\":55,\"sub\":{\"SELF\":0,\"TEMPLATE\":100},\"ratio\":30}}"},
              {"gameId": 30118, "strategyType": "SWITCH", "enable": 1, "intervalB": 0, "intervalW": 30, "useWhiteInterval": 1, "config": "{\"INS\":{\"ctr\":50,\"sub\":{\"FULL\":50,\"HALF\":50},\"ratio\":50},\"NATIVE_INS\":{\"ctr\":55,\"sub\":{\"SELF\":0,\"TEMPLATE\":100},\"ratio\":50}}"},
              {"gameId": 30118, "strategyType": "BANNER", "enable": 1, "intervalB": 30, "intervalW": 40, "useWhiteInterval": 1, "config": "{\"BAN\":{\"ctr\":30,\"sub\":{},\"ratio\":50},\"NATIVE_BAN\":{\"ctr\":55,\"sub\":{\"SELF\":0,\"TEMPLATE\":100},\"ratio\":50}}"},
              {"gameId": 30118, "strategyType": "ICON", "enable": 1, "intervalB": 30, "intervalW": 30, "useWhiteInterval": 0, "config": "{\"ICON\":{\"ctr\":30,\"sub\":{\"SELF\":100,\"TEMPLATE\":0},\"ratio\":100}}"},
              {"gameId": 30118, "strategyType": "NATIVE_REPOP", "enable": 1, "intervalB": 30, "intervalW": 0, "useWhiteInterval": 0, "config": "{}"},
              {"gameId": 30118, "strategyType": "NO_ADS", "enable": 1, "intervalB": 60, "intervalW": 0, "useWhiteInterval": 0, "config": "{\"FULL\":5,\"HALF\":3}"}
            ],
            "chan": "VvApk",
            "did": ""
          }
        }
        """;

    public const string VvRpk = """
        {
          "code": 20000,
          "msg": "成功",
          "data": {
            "msh": 1,
            "ipi": {"ip": "203.0.113.180", "reason": "R03", "asnNo": 64503, "flags": 16, "isProxy": false, "isVpn": false, "isSeaside": false, "isInCityWhite": false, "isBlack": false, "isCloud": true, "isThreat": false, "info": "示例省 示例镇"},
            "avn": "",
            "ovn": "",
            "ols": 1,
            "tsh": 0,
            "stl": [
              {"gameId": 30453, "strategyType": "TIMER", "enable": 1, "intervalB": 50, "intervalW": 0, "useWhiteInterval": 0, "config": "{\"INS\":{\"ctr\":15,\"sub\":{\"FULL\":0,\"HALF\":100},\"ratio\":15},\"REWARD\":{\"ctr\":35,\"ratio\":35},\"NATIVE_INS\":{\"ctr\":22,\"sub\":{\"SELF\":0,\"TEMPLATE\":100},\"ratio\":50}}"},
              {"gameId": 30453, "strategyType": "SWITCH", "enable": 1, "intervalB": 0, "intervalW": 30, "useWhiteInterval": 1, "config": "{\"INS\":{\"ctr\":15,\"sub\":{\"FULL\":0,\"HALF\":100},\"ratio\":50},\"NATIVE_INS\":{\"ctr\":22,\"sub\":{\"SELF\":0,\"TEMPLATE\":100},\"ratio\":50}}"},
              {"gameId": 30453, "strategyType": "BANNER", "enable": 1, "intervalB": 30, "intervalW": 40, "useWhiteInterval": 1, "config": "{\"BAN\":{\"ctr\":10,\"sub\":{},\"ratio\":50},\"NATIVE_BAN\":{\"ctr\":25,\"sub\":{\"SELF\":100,\"TEMPLATE\":0},\"ratio\":50}}"},
              {"gameId": 30453, "strategyType": "ICON", "enable": 1, "intervalB": 30, "intervalW": 30, "useWhiteInterval": 0, "config": "{\"ICON\":{\"ctr\":30,\"sub\":{\"SELF\":100,\"TEMPLATE\":0},\"ratio\":100}}"},
              {"gameId": 30453, "strategyType": "NATIVE_REPOP", "enable": 1, "intervalB": 30, "intervalW": 0, "useWhiteInterval": 0, "config": "{}"},
              {"gameId": 30453, "strategyType": "NO_ADS", "enable": 1, "intervalB": 60, "intervalW": 0, "useWhiteInterval": 0, "config": "{\"FULL\":5,\"HALF\":3}"}
            ],
            "chan": "VvRpk",
            "did": "12d71d7255b6325df7487678010fc9dbb905c6d5af1a7d986e75ecdfdc39dfbe"
          }
        }
        """;
}
